using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>Holds the share messages of the default language and receives the result of a share.</summary>
public sealed class AndroidFacebookHost : Component
{
    public const int PostMessageCount = 15;

    public string[] PostMessagesString = NewMessages();
    public int FBMessageNo;

    /// <summary>The bottle's note of the day, kept here for the share that posts it.</summary>
    public int TweetMessageNo;

    private static string[] NewMessages()
    {
        var texts = new string[PostMessageCount];
        Array.Fill(texts, string.Empty);
        return texts;
    }
}
