namespace Zarnell.State;

/// <summary>State of the game; most scripts test it every frame. The numbers are part of the stored and exchanged state; keep them.</summary>
public enum StatusGame
{
    menu = 0,
    start = 1,
    play = 2,
    pause = 3,
    flyScene = 4,
    over = 5,
    bonusEffect = 6,
    stop = 7,
}
