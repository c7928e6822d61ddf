namespace Hunter.Game.Director;

/// <summary>Object names looked up across the world.</summary>
public static class ObjectNames
{
    /// <summary>The sea's icebergs, built by the water bundle; only the ice-age edition shows them.</summary>
    public const string IceBergs = "IceBergs";

    public const string MainLoop = "MainLoop";
    public const string SceneController = "SceneController";
    public const string HumanAI = "HumanAI";
    public const string AnimalParent = "AnimalParent";
    public const string PortalMirror = "PortalMirror";
}
