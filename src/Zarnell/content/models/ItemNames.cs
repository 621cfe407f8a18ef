namespace Zarnell.Content.Models;

/// <summary>Names the attached item models are given on the character (removal finds them by name).</summary>
public static class ItemNames
{
    public const string Skis = "Skis";

    /// <summary>The board carried on the back while none is ridden.</summary>
    public const string StowedSkis = "SkisBack";
    public const string ShoeLeft = "ShoeLeft";
    public const string ShoeRight = "ShoeRight";
    public const string Magnet = "Magnet";
    public const string Rocket = "Rocket";
    public const string Cable = "Cable";
    public const string Parasol = "Parasol";
    public const string Balloon = "Balloon";
}
