namespace QuietLantern.Platform;

/// <summary>Base of the wait instructions a routine can yield.</summary>
public abstract class Wait { }

/// <summary>Resumes once the given scaled seconds have passed (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes once the given real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes at the end of the current frame, after cameras, before drawing.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedStep : Wait
{
    public static readonly WaitForFixedStep Instance = new();
}

/// <summary>Resumes in the first frame the predicate holds; it is checked first in the frame the wait begins.</summary>
public sealed class WaitUntil(Func<bool> predicate) : Wait
{
    public Func<bool> Predicate { get; } = predicate;
}

/// <summary>Resumes in the first frame the predicate no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate) : Wait
{
    public Func<bool> Predicate { get; } = predicate;
}
