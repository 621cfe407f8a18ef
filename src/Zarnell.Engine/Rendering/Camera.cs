using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// A view of the world. Perspective by default, looking along its object's forward axis (+z). Cameras draw in
/// order of <see cref="Depth"/>; one with a <see cref="Target"/> draws into that picture instead of the window.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The least horizontal field of view in degrees (0: none). On a screen narrower than this allows, the
    /// vertical field widens so the sides stay in view.
    /// </summary>
    public float MinHorizontalFieldOfView { get; set; }

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.All;

    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color BackgroundColor { get; set; } = Color.FromBytes(49, 77, 121);

    public RenderTexture? Target { get; set; }

    /// <summary>The camera the screen is seen through; the game points it at the shown screen's camera.</summary>
    public bool IsMain { get; set; }

    /// <summary>
    /// Whether the world's bend (<see cref="RenderWorld.Curve"/>) applies to what this camera draws. A camera on a
    /// close stage of its own turns it off, so the stage neither sways with the world nor depends on its bend.
    /// </summary>
    public bool Bends { get; set; } = true;

    /// <summary>The vertical field of view in degrees drawn on a view of this width ÷ height.</summary>
    public float VerticalFieldOfViewFor(float aspect)
    {
        if (MinHorizontalFieldOfView <= 0f || aspect <= 0f || Orthographic)
        {
            return FieldOfView;
        }

        var halfHorizontal = MathF.Min(MinHorizontalFieldOfView, 179f) * MathF.PI / 360f;
        var floor = 2f * MathF.Atan(MathF.Tan(halfHorizontal) / aspect) * 180f / MathF.PI;
        return MathF.Max(FieldOfView, floor);
    }

    protected internal override void OnEnabled() => World.Rendering.Cameras.Add(this);

    protected internal override void OnDisabled() => World.Rendering.Cameras.Remove(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        var s = (Camera)source;
        FieldOfView = s.FieldOfView;
        MinHorizontalFieldOfView = s.MinHorizontalFieldOfView;
        Near = s.Near;
        Far = s.Far;
        Orthographic = s.Orthographic;
        OrthographicSize = s.OrthographicSize;
        CullingMask = s.CullingMask;
        Depth = s.Depth;
        Clear = s.Clear;
        BackgroundColor = s.BackgroundColor;
        Target = s.Target;
        IsMain = s.IsMain;
        Bends = s.Bends;
    }
}
