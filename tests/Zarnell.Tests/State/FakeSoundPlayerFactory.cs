/*
 * Attaches the recording player to the target as a component and returns that attached instance.
 */
using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.Tests.State;

/// <summary>Gives objects a <see cref="FakeSoundPlayer"/>.</summary>
public sealed class FakeSoundPlayerFactory : ISoundPlayerFactory
{
    public ISoundPlayer AddTo(GameObject target) => target.Add<FakeSoundPlayer>();
}
