using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A hoverboard model: its catalogue data and the sparks of a wall ride.</summary>
public sealed class SkisController : Script
{
    public string idSkis = "001";
    public float costSkis = 10000f;
    public int noteSkis = 0;
    public Sprite? iconSale;
    public ParticleEffect? parLeft;
    public ParticleEffect? parRight;

    /// <summary>Restarts the sparks on the side the board rides along.</summary>
    public void PlaySparksSkis(bool isLeft)
    {
        var sparks = isLeft ? parLeft : parRight;
        if (sparks == null)
        {
            return;
        }

        sparks.Stop();
        sparks.Play();
    }
}
