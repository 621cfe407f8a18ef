using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>One pickup slot on a segment: what it gives, what it shows each time the segment is reused, and when its coins appear.</summary>
public sealed class ItemInformation : Script
{
    public TypeItems typeItem = TypeItems.coin;
    public int percentShow = 100;
    public GameObject? objectOther;
    public GameObject? pointFllow;
    public GameObject? meshShow;
    public float speedRotate = 50f;
    public bool heightItem = false;
    public string valueText = "";
    public int indexText = -1;
    public bool checkShowItems = false;
    public bool startNow = false;

    /// <summary>Decides what the slot shows.</summary>
    public void CallStart() => throw new NotImplementedException();

    public void ResetItem() => throw new NotImplementedException();
}
