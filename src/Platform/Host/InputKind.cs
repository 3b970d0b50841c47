namespace NinjaPath.Runtime;

/// <summary>What an input event changes: a key, a mouse button, the pointer, a finger or a gamepad button.</summary>
public enum InputKind { Key, Mouse, Move, Touch, Pad }
