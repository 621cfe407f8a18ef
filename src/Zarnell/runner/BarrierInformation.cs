using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>How one collision shape of an obstacle treats the runner; read by the contact classification and the ground probe.</summary>
public sealed class BarrierInformation : Script
{
    public bool supportSkis = false;
    public TypeBarrier typeBarrier = TypeBarrier.normal;
    public TypeFalling typeFalling = TypeFalling.back;
    public bool isWallLeft = false;
    public bool isWallRight = false;
    public bool neverDestroy = false;

    // The obstacle object the hoverboard sweep hides; the shape's own object when the scene leaves it empty.
    public GameObject? parentBarrier;

    protected override void OnCreated() => parentBarrier ??= GameObject;
}
