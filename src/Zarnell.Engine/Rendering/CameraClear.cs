namespace Zarnell.Engine.Rendering;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClear
{
    /// <summary>The world's sky.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Nothing: draws over what earlier cameras drew.</summary>
    DepthOnly,
}
