/*
 * Combinable bit flags: FreezePosition is 1 | 2, FreezeAll is 1 | 2 | 4.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

[Flags]
public enum RigidbodyConstraints2D { None = 0, FreezePositionX = 1, FreezePositionY = 2, FreezeRotation = 4, FreezePosition = 3, FreezeAll = 7 }
