using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>On an item model template: how to attach it to each character body.</summary>
public sealed class ItemAddHero : Script
{
    public List<SetupItemBody> setupItem = [];
}
