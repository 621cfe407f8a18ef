using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>One challenge letter: the one-letter text and the model placed on the track.</summary>
public sealed class ListChallengeClass
{
    public string value = "";

    public GameObject? model;
}
