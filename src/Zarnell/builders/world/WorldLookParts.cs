using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;

namespace Zarnell.Builders.Scenery;

/// <summary>What <see cref="WorldLook.Build"/> made, for the scene to publish and wire.</summary>
/// <param name="Sun">The directional light.</param>
/// <param name="Sky">The sky dome (follows the shown camera).</param>
/// <param name="SkyMaterial">The sky material whose "_Rotation" turns the sky.</param>
/// <param name="FakeCity">The distant city backdrop (<c>Modules.panelFakeCity</c>).</param>
/// <param name="FakeCityMaterial">Its material (<c>ChangeHeightFog.matBGFakeCity</c>).</param>
/// <param name="CurvedWorld">The curved-horizon object (the settings' <c>curvedWorld</c> object).</param>
public sealed record WorldLookParts(GameObject Sun, GameObject Sky, Material SkyMaterial, GameObject FakeCity, Material FakeCityMaterial, GameObject CurvedWorld);
