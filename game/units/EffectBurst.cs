using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The look of a pooled effect: on each spawn it grows from a fraction of its size and fades out over its life.</summary>
public sealed class EffectBurst : Behaviour
{
    public float life = 0.5f;
    public float startScale = 0.3f;

    private ModelRenderer? _model;

    protected override void OnEnable()
    {
        var t = Transform;
        t.LocalScale = new Vector3(startScale);
        t.Scale(1f, life).SetEase(Ease.OutQuad).SetRecyclable();
        _model ??= GetComponent<ModelRenderer>();
        if (_model == null) return;
        _model.Alpha = 1f;
        _model.Fade(0f, life).SetRecyclable();
    }
}
