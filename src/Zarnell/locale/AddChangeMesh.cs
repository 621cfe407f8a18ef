using Zarnell.Engine.Scene;

namespace Zarnell.Locale;

/// <summary>Places a copy of <see cref="objectCheck"/> under its own object when created (set the field before the object is first shown).</summary>
public sealed class AddChangeMesh : Script
{
    public GameObject? objectCheck;

    protected override void OnCreated()
    {
        if (objectCheck != null)
        {
            World.Copy(objectCheck, Transform);
        }
    }
}
