namespace Zarnell.Engine.UI;

/// <summary>What a scroll view does when its content is pulled past the edges.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>Pulls stretch with resistance and spring back (see <see cref="ScrollView.Elasticity"/>).</summary>
    Elastic,

    Clamped,
}
