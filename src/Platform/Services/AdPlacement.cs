/*
 * Picks an advert slot; values index AdService's slots array, so order matters.
 */
namespace NinjaPath.Runtime;

public enum AdPlacement { Interstitial, Rewarded }
