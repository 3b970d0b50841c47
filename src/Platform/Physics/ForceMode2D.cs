/*
 * Names two kinds of 2D push, Force being zero and so the default value.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

public enum ForceMode2D { Force, Impulse }
