using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Presentation;

/// <summary>Hides its object as soon as the watched image shows a picture (a placeholder over a picture still loading).</summary>
public sealed class AutoDisableMe : Script
{
    public Image? imageCheck;

    protected override void OnFixedStep()
    {
        if (imageCheck?.Sprite?.Picture != null)
        {
            GameObject.SetActive(false);
        }
    }
}
