using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>Hears trigger begins into room set aside before, so hearing them allocates nothing.</summary>
internal sealed class TriggerCounter : Script
{
    private readonly Collider[] heard = new Collider[256];

    public int Count { get; private set; }

    public IEnumerable<Collider> Heard => heard.Take(Count);

    protected internal override void OnTriggerBegin(Collider other) => heard[Count++] = other;
}
