using System.Collections;
using Zarnell.Engine.Scene;
using Zarnell.Runner;

namespace Zarnell.Builders;

/// <summary>
/// Builds the track pool's segment templates one frame after the loading screen first shows, inside the chain's
/// opening wait, so the first frame does not wait for them. The pool makes its instances from them only when
/// the chain starts it, a second later.
/// </summary>
public sealed class PoolTemplatesFill : Script
{
    public CreatePoolTerrains? pool;

    protected override void OnStart() => StartRoutine(FillAfterFirstFrame());

    private IEnumerator FillAfterFirstFrame()
    {
        yield return null;
        if (pool != null)
        {
            TrackSetup.FillPool(World, pool);
        }

        Enabled = false;
    }
}
