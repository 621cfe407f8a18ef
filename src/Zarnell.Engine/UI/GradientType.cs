namespace Zarnell.Engine.UI;

/// <summary>Axis of a <see cref="Gradient"/>.</summary>
public enum GradientType
{
    Vertical = 0,
    Horizontal = 1,
}
