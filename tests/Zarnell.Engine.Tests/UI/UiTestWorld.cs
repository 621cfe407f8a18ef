using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

/// <summary>A world with one canvas and a scripted pointer, stepped one 1/60 s frame at a time.</summary>
internal sealed class UiTestWorld
{
    public UiTestWorld(int width = 480, int height = 800)
    {
        World = new World { ThrowScriptErrors = true };
        Pointer = new TestPointer(width, height);
        World.Input.Source = Pointer;
        World.Input.SetScreenSize(width, height);
        Canvas = World.Create("Canvas").Add<Canvas>();
    }

    public World World { get; }

    public TestPointer Pointer { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>A rectangle anchored at one point of its parent (centre by default) with its pivot at its centre.</summary>
    public UiRect Rect(string name, Transform? parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = World.Create(name, parent ?? Root).Add<UiRect>();
        rect.SetAnchors(anchor ?? new Vector2(0.5f), anchor ?? new Vector2(0.5f));
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An image whose rectangle is centred at <paramref name="centre"/> (canvas units from the canvas centre).</summary>
    public Image Image(string name, Transform? parent, Vector2 centre, Vector2 size) =>
        Rect(name, parent, centre, size).GameObject.Add<Image>();

    public Button Button(string name, Transform? parent, Vector2 centre, Vector2 size)
    {
        var image = Image(name, parent, centre, size);
        return image.GameObject.Add<Button>();
    }

    public void Frame(int count = 1) => World.RunFrames(count);

    public void Press(float x, float y)
    {
        Pointer.Down = true;
        Pointer.Position = new Vector2(x, y);
        Frame();
    }

    public void Move(float x, float y)
    {
        Pointer.Position = new Vector2(x, y);
        Frame();
    }

    public void Release()
    {
        Pointer.Down = false;
        Frame();
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }
}
