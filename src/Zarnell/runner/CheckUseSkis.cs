using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Shows the stowed board on a character while no board is mounted and boards are in stock.</summary>
public sealed class CheckUseSkis : Script
{
    public GameObject? boneControllSkis;
    public GameObject? meshShowSkis;
}
