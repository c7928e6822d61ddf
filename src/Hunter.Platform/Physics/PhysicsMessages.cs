namespace Hunter.Platform;

/// <summary>Messages the physics sends to objects; the argument is the other collider.</summary>
public static class PhysicsMessages
{
    public const string TriggerEnter = "OnTriggerEnter";
    public const string TriggerExit = "OnTriggerExit";
}
