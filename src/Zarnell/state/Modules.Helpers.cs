using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

public static partial class Modules
{
    /// <summary>The number of fixed physics steps that cover <paramref name="seconds"/>, rounded up.</summary>
    public static int SecondsToTimePerFrame(int seconds) =>
        (int)MathF.Ceiling(seconds / World.Current.Clock.FixedStep);

    /// <summary>
    /// Decimal digits to an integer, in 32-bit wrap-around arithmetic, without sign or validation: every character
    /// counts as its code minus the code of "0" (so "-5" gives -25). An empty text gives 0.
    /// </summary>
    public static int IntParseFast(string? value)
    {
        var result = 0;
        if (value == null)
        {
            return result;
        }

        unchecked
        {
            foreach (var c in value)
            {
                result = (result * 10) + (c - '0');
            }
        }

        return result;
    }

    /// <summary>Depth-first search of <paramref name="fromGameObject"/>'s descendants (not itself) for one named <paramref name="withName"/>.</summary>
    public static GameObject? GetChildGameObject(GameObject? fromGameObject, string withName) =>
        fromGameObject?.Transform.FindDescendant(withName)?.GameObject;
}
