using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Presentation;

/// <summary>A showcase strip item: reports its code to the screen when pressed and switches between its selected and normal look.</summary>
public sealed class ChangeImageClick : Script
{
    /// <summary>Layer of a selected item's model (drawn lit) and of an unselected one (dimmed).</summary>
    public const string LayerFront = "Default";
    public const string LayerBack = "VIZ-Night";

    public string codeObject = "";
    public Sprite? spriteFrontButton;
    public Color colorFontButton;
    public Sprite? spriteOriginButton;
    public Color colorOriginButton;

    /// <summary>Where the press is reported; without one, the main camera (the screen on it).</summary>
    public GameObject? screen;

    /// <summary>The item's live model when it lives outside the item (a 3D thumbnail over a strip); else child 0 and 1.</summary>
    public GameObject? thumbnail;

    /// <summary>Tells the screen on the main camera which item was pressed (<paramref name="nameFunction"/> with <see cref="codeObject"/>), then shows the selected look.</summary>
    public void ButtonClick(string nameFunction)
    {
        (screen ?? World.Rendering.MainCamera?.GameObject)?.SendMessage(nameFunction, codeObject);
        OpenImageFront();
    }

    public void OpenImageFront()
    {
        SetLook(spriteFrontButton, colorFontButton);
        if (Model() is { } model)
        {
            Layers.Set(model, LayerFront, withChildren: true);
        }

        Spinner()?.StartRotate();
    }

    public void CloseImageFront()
    {
        SetLook(spriteOriginButton, colorOriginButton);
        if (Model() is { } model)
        {
            Layers.Set(model, LayerBack, withChildren: true);
        }

        Spinner()?.StopRotate();
    }

    private void SetLook(Sprite? sprite, Color color)
    {
        if (GameObject.Get<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.Color = color;
        }
    }

    private GameObject? Model() => thumbnail ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null);

    private RotateZModels? Spinner() => thumbnail != null
        ? thumbnail.Get<RotateZModels>()
        : Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject.Get<RotateZModels>() : null;
}
