using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// A button that asks another part by message: the part may be absent from an edition, in which case the
/// press does nothing. Kept as data on the button so the wiring can be checked.
/// </summary>
public sealed class ButtonMessage : Component
{
    public GameObject? Receiver;
    public string Message = string.Empty;

    public void Send() => Receiver?.SendMessage(Message);
}
