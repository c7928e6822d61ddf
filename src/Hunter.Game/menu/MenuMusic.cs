using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The music: the menu's theme on the menu screen, the hunt's theme during a hunt. Each frame the wanted
/// theme rises by 0.0125 toward 0.7 and the other falls by as much until it is silent and stops; with the
/// music switched off both fall. While a video has the game's sound paused the music is stopped; after it,
/// and when the music is switched back on, the wanted theme starts from silence so it fades in.
/// </summary>
public sealed class MenuMusic : Component
{
    public const float FadeStep = 0.0125f;
    public const float FullVolume = 0.7f;
    public const float LaunchVolume = 0.5f;

    public AudioSource? MusicTheme;
    public AudioSource? HuntTheme;
    public MenuMainLoop? OurMenuMainLoop;

    /// <summary>The music option; the options screen sets it.</summary>
    public bool MusicOn;

    private bool _silencedByVideo;

    /// <summary>The theme the screen asks for now.</summary>
    public AudioSource? Wanted => OurMenuMainLoop == null || OurMenuMainLoop.MenuScreen ? MusicTheme : HuntTheme;

    protected override void Start()
    {
        var prefs = World.Prefs;
        // A first launch has no saved choice yet and starts with music, as the options show it.
        MusicOn = !prefs.HasKey(SaveKeys.ControlsMusicOn) || prefs.GetInt(SaveKeys.ControlsMusicOn) == 1;
        if (MusicOn && Wanted is { } theme)
        {
            theme.Volume = LaunchVolume;
            theme.Play();
        }
    }

    /// <summary>From silence: the wanted theme starts at volume 0 and the fade brings it up.</summary>
    public void Restart()
    {
        var theme = Wanted;
        if (theme == null)
        {
            return;
        }

        theme.Volume = 0f;
        theme.Play();
    }

    protected override void Update()
    {
        // A video silences the game: the music stops at once, and comes back from silence afterwards,
        // whichever way the video ended.
        if (World.Audio.Paused)
        {
            if (!_silencedByVideo)
            {
                _silencedByVideo = true;
                Silence(MusicTheme);
                Silence(HuntTheme);
            }

            return;
        }

        if (_silencedByVideo)
        {
            _silencedByVideo = false;
            if (MusicOn)
            {
                Restart();
            }
        }

        var wanted = Wanted;
        Fade(MusicTheme, MusicOn && wanted == MusicTheme);
        Fade(HuntTheme, MusicOn && wanted == HuntTheme);
    }

    private static void Silence(AudioSource? theme)
    {
        if (theme != null)
        {
            theme.Volume = 0f;
            theme.Stop();
        }
    }

    private static void Fade(AudioSource? theme, bool up)
    {
        if (theme == null)
        {
            return;
        }

        if (up)
        {
            if (!theme.IsClipPlaying)
            {
                theme.Volume = 0f;
                theme.Play();
            }

            if (theme.Volume < FullVolume)
            {
                theme.Volume += FadeStep;
            }

            return;
        }

        if (!theme.IsClipPlaying)
        {
            return;
        }

        if (theme.Volume > 0f)
        {
            theme.Volume -= FadeStep;
        }
        else
        {
            theme.Stop();
        }
    }
}
