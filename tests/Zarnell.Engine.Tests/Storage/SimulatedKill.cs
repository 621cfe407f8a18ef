namespace Zarnell.Engine.Tests.Storage;

/// <summary>Thrown from a write's step hook to stop it dead, as a killed process stops.</summary>
internal sealed class SimulatedKill : Exception
{
}
