/*
 * Creates a named object under a parent, adds an image, button, label or audio component to it,
 * and returns the component instead of the object. Callers set anything further on the result and
 * reach the object through its GameObject. Button builds on Image, so a button's face and its
 * click area share one object.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The interface's building blocks, made the same way by every builder that puts controls on screen.</summary>
internal static class UiKit
{
    public static UiImage Image(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, Vector2 size, Color4 colour, string? sprite = null, float roundness = 0f)
    {
        var image = scene.CreateObject(name, parent).AddComponent<UiImage>();
        image.Anchor = anchor;
        image.Offset = offset;
        image.Size = size;
        image.Color = colour;
        image.Sprite = sprite;
        image.Roundness = roundness;
        return image;
    }

    /// <summary>A face that takes clicks over its own rectangle.</summary>
    public static UiButton Button(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, Vector2 size, Color4 colour, string? sprite = null, float roundness = 0f)
    {
        var face = Image(scene, parent, name, anchor, offset, size, colour, sprite, roundness);
        var button = face.GameObject.AddComponent<UiButton>();
        // The button keeps a rectangle apart from the face's. Both must get the same three values,
        // or clicks would land beside what is drawn; code that later moves one has to move the
        // other.
        button.Anchor = anchor;
        button.Offset = offset;
        button.Size = size;
        return button;
    }

    public static UiLabel Label(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, Vector2 size, float fontSize, Color4 colour)
    {
        var label = scene.CreateObject(name, parent).AddComponent<UiLabel>();
        label.Anchor = anchor;
        label.Offset = offset;
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = colour;
        return label;
    }

    public static AudioSource Sound(SceneBuilder scene, GameObject parent, AudioClip clip)
    {
        // The object takes the clip's own name, so the clip may not be null here.
        var source = scene.CreateObject(clip.Name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
