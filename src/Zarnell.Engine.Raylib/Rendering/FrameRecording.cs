namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// What the window handed the backend for one frame: the scene's views with their draws, the size the scene was
/// drawn at, and the UI's quads. A plain backend loop can draw it again to measure what the same work costs
/// without the engine (the render benchmark's raw redraw). Its meshes and textures live as long as the window.
/// </summary>
internal sealed class FrameRecording
{
    public List<RecordedView> Views { get; } = [];

    public List<RecordedQuad> UiQuads { get; } = [];

    /// <summary>The size the 3D scene was drawn at (smaller than the window when it is stretched over it).</summary>
    public (int Width, int Height) SceneSize { get; set; }

    public (int Width, int Height) WindowSize { get; set; }

    public bool SceneScaled => SceneSize != WindowSize;
}
