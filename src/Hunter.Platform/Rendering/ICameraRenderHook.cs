namespace Hunter.Platform;

/// <summary>
/// A component on a camera's object that changes the scene's drawing state for that camera alone (fog,
/// ambient light) and puts it back afterwards. A drawing host calls <see cref="OnPreRender"/> just before it
/// draws the camera and <see cref="OnPostRender"/> right after, through <see cref="Camera.PreRender"/> and
/// <see cref="Camera.PostRender"/>. The headless host draws nothing and calls neither.
/// </summary>
public interface ICameraRenderHook
{
    void OnPreRender();

    void OnPostRender();
}
