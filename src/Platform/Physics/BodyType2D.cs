/*
 * Kinds of 2D body; Dynamic is zero, hence the default.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

public enum BodyType2D { Dynamic, Kinematic, Static }
