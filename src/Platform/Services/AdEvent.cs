/*
 * Keys advert handlers: AdService calls those whose event and placement both match.
 */
namespace NinjaPath.Runtime;

public enum AdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, Hidden, RewardReceived, RevenuePaid }
