/*
 * Selects how Animator tests a parameter; If and IfNot ignore Threshold.
 */
namespace NinjaPath.Runtime;

public enum AnimCompare { If, IfNot, Greater, Less, Equals, NotEqual }
