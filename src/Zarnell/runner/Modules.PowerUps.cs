using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

// Shared power-up helpers: durations, timer panels, item models, the hoverbike permission and the score popup.
public static partial class Modules
{
    /// <summary>Duration range in seconds of a power-up at its current upgrade level.</summary>
    public static Vector2 GetTimeItemUse(TypeItems codeItem) => throw new NotImplementedException();

    /// <summary>Creates the run-screen timer panel of a power-up, or restarts the one that already times it.</summary>
    public static void SetPanelShowItem(TypeItems codeItem, Sprite? icon) => throw new NotImplementedException();

    /// <summary>Attaches a copy of an item model to the character's bone for its body code; the copy, or null when it cannot.</summary>
    public static GameObject? SetModelUseItem(GameObject? tran, string codeBody, GameObject? itemAdd, string nameItem, bool autoScale) =>
        throw new NotImplementedException();

    public static void RemoveModelUseItem(GameObject? tran, string nameItem) => throw new NotImplementedException();

    /// <summary>Hides an attached item model and returns it; null when absent.</summary>
    public static GameObject? HideModelUseItem(GameObject? tran, string nameItem) => throw new NotImplementedException();

    public static void SetAllowHoverbike(bool valueSet) => throw new NotImplementedException();

    /// <summary>Shows a short-lived "+" popup with the number.</summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject? parent, float timeDestroy) =>
        throw new NotImplementedException();
}
