using Zarnell.State;

namespace Zarnell.Runner;

// The pickup dispatcher and the camera's return after a gate.
public sealed partial class HeroController
{
    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy) => throw new NotImplementedException();

    public void SetBackObjectFollow() => throw new NotImplementedException();

    /// <summary>Hides the challenge panel again a while after a counted letter.</summary>
    public void AudoHideChallenge() => throw new NotImplementedException();
}
