using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The keyboard, mouse and gamepad side of the zip line's two buttons: E (the pad's B) at the start
/// straps on, as the strap button does; while sliding E, Space or a left click (the pad's A or B) lets go.
/// </summary>
public sealed class ZipLineDesktopControls : Component
{
    public const Key StrapKey = Key.E;

    public AIZipLineController? ZipLine;

    protected override void Update()
    {
        var zip = ZipLine;
        if (zip == null || zip.RangerDead || zip.OurSceneController is { GamePaused: true })
        {
            return;
        }

        var input = World.Input;
        if (zip.ZipLineInMotion)
        {
            if (input.WasPressed(StrapKey) || input.WasPressed(Key.Space) || input.WasPressed(MouseButton.Left) || input.WasPressed(Key.PadA) || input.WasPressed(Key.PadB))
            {
                zip.ZipLineReleaseSetUp();
            }

            return;
        }

        if (!zip.OnLine && zip.ItemStrapObj is { ActiveSelf: true } && (input.WasPressed(StrapKey) || input.WasPressed(Key.PadB)))
        {
            zip.ZipLineStrapOnSetUp();
        }
    }
}
