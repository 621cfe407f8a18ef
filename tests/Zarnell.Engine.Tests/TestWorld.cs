/*
 * Creates a world with ThrowScriptErrors on, for tests running scripts.
 */
namespace Zarnell.Engine.Tests;

internal static class TestWorld
{
    public static World Create() => new() { ThrowScriptErrors = true };
}
