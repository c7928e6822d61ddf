using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The menu's scratch card: its button opens the card with a fresh silver cover; rubbing it with the left
/// button held clears it pixel by pixel, and once only a little is left the rest falls away at a touch.
/// A game for the menu's idle moments: it pays nothing and saves nothing.
/// </summary>
public sealed class ScratchCardMenu : Component
{
    public static readonly Color4 Silver = new(0.72f, 0.74f, 0.78f);
    public static readonly Color4 Sheen = new(0.84f, 0.86f, 0.9f);

    public GameObject? CardViewObj;
    public GameObject? CoverObj;
    public ScracthPicture? OurScracthPicture;

    public bool IsOpen => CardViewObj is { ActiveSelf: true };

    public void ScratchCardClicked()
    {
        var picture = OurScracthPicture;
        if (picture?.deform != null)
        {
            picture.Renew(Silver);
            var cover = picture.deform;
            // A diagonal sheen, so the cover reads as foil rather than a grey box.
            for (var y = 0; y < cover.Height; y++)
            {
                for (var x = 0; x < cover.Width; x++)
                {
                    if ((x + y) % 5 == 0)
                    {
                        cover.SetPixel(x, y, Sheen);
                    }
                }
            }

            cover.Apply();
        }

        CoverObj?.SetActive(true);
        CardViewObj?.SetActive(true);
    }

    public void ScratchCardCloseClicked() => CardViewObj?.SetActive(false);
}
