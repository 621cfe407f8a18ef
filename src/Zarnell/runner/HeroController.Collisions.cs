using Zarnell.State;

namespace Zarnell.Runner;

// Stumbles, crashes, the hoverboard's crash absorption and the save-me offer.
public sealed partial class HeroController
{
    public void ColliderWithBarrier(TypeFalling typeDie) => throw new NotImplementedException();

    public void ColliderObjectSlowSpeed() => throw new NotImplementedException();

    public void RemoveSpeedSlow() => throw new NotImplementedException();

    public void UpdateFarEnemy() => throw new NotImplementedException();

    public void RebornSkis() => throw new NotImplementedException();

    public void ShowBoxSaveMe() => throw new NotImplementedException();

    public void ShowPanelCrack() => throw new NotImplementedException();
}
