using System.Numerics;

namespace Hunter.Platform;

/// <summary>A view into the world. Every enabled camera on an active object is drawn, lowest depth first.</summary>
public sealed class Camera : Component
{
    public const int LayerCount = 32;

    public float FieldOfView = 60f;

    public float NearClipPlane = 0.3f;

    public float FarClipPlane = 1000f;

    public bool Orthographic;

    public float OrthographicSize = 5f;

    /// <summary>Drawing order; higher draws later, over lower ones.</summary>
    public float Depth;

    /// <summary>Clears to the sky before drawing; cameras drawn on top leave the picture.</summary>
    public bool ClearToSky = true;

    /// <summary>Layers drawn, one bit per layer.</summary>
    public int CullingMask = -1;

    /// <summary>
    /// Nothing this camera sees changes (the game is paused under a screen): a window may show its last
    /// picture again instead of drawing the scene. Cleared, it draws afresh.
    /// </summary>
    public bool HoldPicture;

    /// <summary>Per-layer draw distance; 0 means the far clip plane.</summary>
    public float[] LayerCullDistances = new float[LayerCount];

    /// <summary>Part of the window drawn into, from 0 to 1 (x, y, width, height).</summary>
    public float ViewportX;
    public float ViewportY;
    public float ViewportWidth = 1f;
    public float ViewportHeight = 1f;

    public float Aspect => World.Device.AspectRatio * (ViewportHeight <= 0 ? 1f : ViewportWidth / ViewportHeight);

    public void SetLayerCullDistances(float[] distances)
    {
        Array.Clear(LayerCullDistances);
        Array.Copy(distances, LayerCullDistances, Math.Min(distances.Length, LayerCount));
    }

    /// <summary>The draw distance for a layer: its own distance, else the far clip plane.</summary>
    public float DrawDistanceFor(int layer)
    {
        var own = layer is >= 0 and < LayerCount ? LayerCullDistances[layer] : 0f;
        return own > 0f ? Math.Min(own, FarClipPlane) : FarClipPlane;
    }

    /// <summary>
    /// How far a point lies for the draw-distance cull: straight-line distance for a perspective view; for an
    /// orthographic one, the depth along the view, since everything across the view is the same distance away.
    /// </summary>
    public float ViewDistance(Vector3 point)
    {
        var eye = Transform.Position;
        return Orthographic ? Math.Abs(Vector3.Dot(point - eye, Transform.Forward)) : Vector3.Distance(point, eye);
    }

    /// <summary>Whether a sphere on this layer lies within the layer's draw distance.</summary>
    public bool WithinDrawDistance(int layer, Vector3 centre, float radius = 0f) => ViewDistance(centre) - radius <= DrawDistanceFor(layer);

    /// <summary>
    /// Called by a drawing host just before it draws this camera: every enabled <see cref="ICameraRenderHook"/>
    /// on the camera's object, in the order they were added. Each one called here is called again by
    /// <see cref="PostRender"/>, in the reverse order, so changes made for this camera unwind before the next.
    /// </summary>
    public void PreRender()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICameraRenderHook hook && components[i].IsActiveAndEnabled)
            {
                hook.OnPreRender();
            }
        }
    }

    /// <summary>Called by a drawing host right after it drew this camera; see <see cref="PreRender"/>.</summary>
    public void PostRender()
    {
        var components = GameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is ICameraRenderHook hook && components[i].IsActiveAndEnabled)
            {
                hook.OnPostRender();
            }
        }
    }

    protected internal override void OnAddedToWorld() => World.Registry.Add(this);

    protected internal override void OnRemovedFromWorld() => World.Registry.Remove(this);
}
