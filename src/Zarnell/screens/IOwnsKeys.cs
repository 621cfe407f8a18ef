namespace Zarnell.Screens;

/// <summary>
/// A screen that reads the arrows and Enter itself (the shop, the hero screen): while it is shown with no dialog
/// over it, the generic keyboard focus steps aside.
/// </summary>
public interface IOwnsKeys
{
}
