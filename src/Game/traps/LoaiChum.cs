namespace NinjaPath.Game;

/// <summary>What a jar or crate holds.</summary>
public enum LoaiChum
{
    Tien = 0,
    Enemy = 1,
    Bonus = 2,
    PhiTieu = 3,
    Special = 4,
}
