using Zarnell.Engine.Scene;

namespace Zarnell.Platform;

/// <summary>Gives a scene object that has none a sound player of its own (the looping music plays on one).</summary>
public interface ISoundPlayerFactory
{
    ISoundPlayer AddTo(GameObject target);
}
