namespace NinjaPath.Game;

/// <summary>What the upgrade button would do for the selected node.</summary>
public enum upko { okUpDc = 0, thieuTien = 1, upRoi = 2 }
