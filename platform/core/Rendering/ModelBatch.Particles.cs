namespace QuietLantern.Platform;

/// <summary>The live particles of every particle system in view, as instances of their systems' shapes.</summary>
public sealed partial class ModelBatch
{
    private void CollectParticles(RenderWorld world, int cullingMask)
    {
        var systems = world.Particles;
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.LiveCount == 0 || (cullingMask & (1 << system.GameObject.Layer)) == 0) continue;
            // Particles are small: the coarse meshes do.
            int group = Group(system.Shape, CoarseOf(system.Shape, 1), system.Pass);
            var live = system.Live;
            for (int i = 0; i < live.Length; i++) Append(group, system.Instance(live[i], 1f));
            ParticleCount += live.Length;
        }
    }
}
