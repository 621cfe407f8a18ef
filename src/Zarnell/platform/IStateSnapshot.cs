namespace Zarnell.Platform;

/// <summary>
/// Writes the state a run ends in, for <c>--state-out</c>. The writer has already opened the root object;
/// the same run must write the same entries in the same order.
/// </summary>
public interface IStateSnapshot
{
    void Write(StateJsonWriter json);
}
