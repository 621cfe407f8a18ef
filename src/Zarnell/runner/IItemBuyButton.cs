namespace Zarnell.Runner;

/// <summary>What the run needs to know of an in-run item button: which item it spends ("headStart", "scoreBooster").</summary>
public interface IItemBuyButton
{
    string codeItem { get; }
}
