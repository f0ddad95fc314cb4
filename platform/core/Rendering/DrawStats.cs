namespace QuietLantern.Platform;

/// <summary>
/// What one drawn frame of the window submitted: models and their parts, particles, blob shadows, and the
/// instanced draws they took; the time the host spent handing the frame over, in milliseconds.
/// </summary>
public readonly record struct DrawStats(int Models, int Parts, int Particles, int Shadows, int Draws, float SubmitMilliseconds);
