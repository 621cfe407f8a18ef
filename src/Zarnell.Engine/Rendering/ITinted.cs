namespace Zarnell.Engine.Rendering;

/// <summary>Anything whose colour can be set and animated: labels, images, mesh materials.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
