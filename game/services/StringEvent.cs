using QuietLantern.Platform;

namespace TavrinMobileAds;

/// <summary>The purchase-completion event: its listeners are called with the purchased product's identifier.</summary>
public sealed class StringEvent : EngineEvent<string>
{
    public StringEvent() { }

    public StringEvent(Action<string> listener) : base(listener) { }
}
