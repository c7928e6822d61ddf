using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// The item panel, used as a player uses it: hold the item key until the panel opens, pick an item it
/// shows (the medikit when hurt), use it, and close the panel if it stays. A panel that opened without
/// the bot (a held fire button) is closed.
/// </summary>
internal sealed class AutoplayItemPanel
{
    private const int ItemHoldFrames = 13;

    private readonly GameRandom _random;
    private readonly AutoplayInput _input;
    private readonly AutoplayCounts _counts;

    private int _itemPhase;
    private int _itemPhaseFrames;

    public AutoplayItemPanel(GameRandom random, AutoplayInput input, AutoplayCounts counts)
    {
        _random = random;
        _input = input;
        _counts = counts;
    }

    /// <summary>Is the bot part way through using an item?</summary>
    public bool Busy => _itemPhase != 0;

    /// <summary>Starts reaching for an item: the next steps hold the item key.</summary>
    public void Open() => Next(1);

    // Hold the item key until the panel opens, pick an item shown, use it, close the panel if it stays.
    public void Drive(AIHumanCharacterController ranger, MainLoop director)
    {
        _itemPhaseFrames++;
        switch (_itemPhase)
        {
            case 0:
                // The panel opened without the bot (a held fire button): close it.
                _input.Tap(GameAction.ItemPanel);
                break;
            case 1:
                _input.Hold(GameAction.ItemPanel, _itemPhaseFrames <= ItemHoldFrames);
                if (ranger.ItemsView)
                {
                    _input.Hold(GameAction.ItemPanel, false);
                    Next(2);
                }
                else if (_itemPhaseFrames > ItemHoldFrames + 30)
                {
                    // The panel would not open (the gun busy): try again later.
                    _input.Hold(GameAction.ItemPanel, false);
                    _itemPhase = 0;
                }

                break;
            case 2:
                if (_itemPhaseFrames < 8)
                {
                    break;
                }

                var pick = director.HealthBarNo < 60 && ranger.MediKitsNo > 0 ? RangerDesktopControls.MediKitPick : _random.Range(1, 4);
                if (ItemShownFor(ranger, pick))
                {
                    _input.Tap(Key.Digit1 + (pick - 1));
                    Next(3);
                }
                else
                {
                    Next(4);
                }

                break;
            case 3:
                if (_itemPhaseFrames < 6)
                {
                    break;
                }

                _input.Tap(GameAction.UseItem);
                _counts.ItemsUsed++;
                Next(4);
                break;
            default:
                if (_itemPhaseFrames < 20)
                {
                    break;
                }

                if (ranger.ItemsView && !_input.IsTapped(GameAction.ItemPanel))
                {
                    _input.Tap(GameAction.ItemPanel);
                }

                if (!ranger.ItemsView || _itemPhaseFrames > 120)
                {
                    _itemPhase = 0;
                }

                break;
        }
    }

    private void Next(int phase)
    {
        _itemPhase = phase;
        _itemPhaseFrames = 0;
    }

    private static bool ItemShownFor(AIHumanCharacterController ranger, int pick) => (pick switch
    {
        RangerDesktopControls.MediKitPick => ranger.MediKitItemObj,
        RangerDesktopControls.GasCanisterPick => ranger.GasCanisterItemObj,
        RangerDesktopControls.MinesPick => ranger.ProxMineItemObj,
        _ => null,
    }) is { ActiveSelf: true };
}
