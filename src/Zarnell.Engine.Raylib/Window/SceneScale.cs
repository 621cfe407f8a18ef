using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Window;

/// <summary>
/// Draws the 3D scene into a smaller picture and stretches it over the window, while the UI stays sharp at the
/// window's own size. Used where filling pixels is the cost (a software renderer at a large window). Beyond the
/// default 540 × 960 the scene keeps that many pixels: at 1080 × 1920 it is drawn at half the window's resolution.
/// </summary>
internal sealed class SceneScale : IDisposable
{
    /// <summary>The window pixels a software renderer fills at 60 frames a second on an ordinary machine.</summary>
    public const int PixelBudget = 540 * 960;

    private RenderTexture2D target;
    private bool hasTarget;

    /// <summary>The scale for a window of this size: 1 up to the budget, √(budget ÷ pixels) beyond it.</summary>
    public static float For(int width, int height, int budget = PixelBudget) =>
        width <= 0 || height <= 0 ? 1f : MathF.Min(1f, MathF.Sqrt((float)budget / ((float)width * height)));

    /// <summary>Starts drawing the scene into the scaled picture; returns its size.</summary>
    public (int Width, int Height) Begin(int width, int height, float scale)
    {
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        if (!hasTarget || target.Texture.Width != w || target.Texture.Height != h)
        {
            Release();
            target = RL.LoadRenderTexture(w, h);
            RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
        }

        RL.BeginTextureMode(target);
        return (w, h);
    }

    public void End() => RL.EndTextureMode();

    /// <summary>Stretches the picture over the whole window (render textures are stored upside down).</summary>
    public void Present(int width, int height)
    {
        var source = new Raylib_cs.Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        RL.DrawTexturePro(target.Texture, source, new Raylib_cs.Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (hasTarget)
        {
            RL.UnloadRenderTexture(target);
            hasTarget = false;
        }
    }
}
