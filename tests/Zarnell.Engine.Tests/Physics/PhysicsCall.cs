using System.Numerics;
using Zarnell.Engine.Physics;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>One physics callback as a recorder heard it: "begin", "end" or "trigger"; <see cref="Local"/> is the last contact point in the recorder's point space at that moment.</summary>
internal sealed record PhysicsCall(string Kind, Collider Other, Contact? Contact, Vector3 Local);
