using Zarnell.Engine.Scene;

namespace Zarnell.Online;

/// <summary>A room entry of the lobby's list: its button joins the room it names.</summary>
public sealed class ButtonRoom : Script
{
    public string nameRoom = "Room1";
    public MessageNetwork? messageNetwork;

    public void ButtonClick() => messageNetwork?.ButtonJoinSelect(nameRoom);
}
