using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A showcase strip item: reports its code to the screen when pressed and switches between its selected and normal look.</summary>
public sealed class ChangeImageClick : Script
{
    public string codeObject = "";
    public Sprite? spriteFrontButton;
    public Color colorFontButton;
    public Sprite? spriteOriginButton;
    public Color colorOriginButton;

    public void ButtonClick(string nameFunction) => throw new NotImplementedException();

    public void OpenImageFront() => throw new NotImplementedException();

    public void CloseImageFront() => throw new NotImplementedException();
}
