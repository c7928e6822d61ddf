using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// Holds the share messages of the default language and receives the result of a share. The desktop has
/// no account to post to: a share the player starts is reported finished a moment later, and nothing is
/// sent anywhere.
/// </summary>
public sealed class AndroidFacebookHost : Component
{
    public const int PostMessageCount = 15;

    /// <summary>Seconds the desktop's share takes before it reports itself done.</summary>
    public const float DesktopShareSeconds = 1f;

    public string[] PostMessagesString = NewMessages();
    public int FBMessageNo;

    /// <summary>The bottle's note of the day, kept here for the share that posts it.</summary>
    public int TweetMessageNo;

    public string TweetLinkString = string.Empty;
    public string TweetAppNameString = string.Empty;
    public string FBAppNameString = string.Empty;
    public string FBAppLinkString = string.Empty;
    public string FBAppImageString = string.Empty;
    public string FBAppMessageString = string.Empty;

    public Quest? OurQuest;
    public MainLoop? OurMainLoop;

    /// <summary>Shares finished, successful or not, since the world was made.</summary>
    public int SharesCompleted;

    private Coroutine? _desktopShare;

    /// <summary>A hook for the social service's own share button; the game posts nothing itself.</summary>
    public void TweetMessageClicked()
    {
    }

    /// <summary>A hook for the social service's own share button; the game posts nothing itself.</summary>
    public void MenuFacebookShare()
    {
    }

    /// <summary>The player chose to share for the bonus: the desktop's share finishes by itself shortly.</summary>
    public void BeginDesktopShare()
    {
        if (_desktopShare != null)
        {
            return;
        }

        _desktopShare = StartCoroutine(FinishDesktopShare());
    }

    /// <summary>
    /// The social service reports a finished share: an error offers the choice again, success pays the
    /// share bonus. A report with no share waiting is ignored, so no bonus is paid for a share never made.
    /// </summary>
    public void completionHandler(string? error, object? result)
    {
        _ = result;
        OurMainLoop ??= World.Find(ObjectNames.MainLoop)?.GetComponent<MainLoop>();
        var quest = OurQuest ??= OurMainLoop?.OurQuest;
        if (quest == null || quest.FacebookWaitObj is not { ActiveInHierarchy: true })
        {
            return;
        }

        SharesCompleted++;
        if (!string.IsNullOrEmpty(error))
        {
            quest.FacebookError();
        }
        else
        {
            quest.FacebookShared();
        }
    }

    private System.Collections.IEnumerator FinishDesktopShare()
    {
        // Real seconds: the hunt stands still while the share is made.
        var left = DesktopShareSeconds;
        while (left > 0f)
        {
            yield return null;
            left -= Time.UnscaledDeltaTime;
        }

        _desktopShare = null;
        completionHandler(string.Empty, null);
    }

    private static string[] NewMessages()
    {
        var texts = new string[PostMessageCount];
        Array.Fill(texts, string.Empty);
        return texts;
    }
}
