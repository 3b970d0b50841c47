/*
 * Int truncates both sides of equality tests; Trigger resets when its transition is taken.
 */
namespace NinjaPath.Runtime;

public enum AnimParamType { Bool, Int, Float, Trigger }
