namespace NinjaPath.Game;

/// <summary>The state of the shop's selected item.</summary>
public enum muako { muaroidangdung = 0, muaroikodung = 1, chuamuonmua = 2, deodutienmua = 3 }
