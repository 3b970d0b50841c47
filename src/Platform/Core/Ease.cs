/*
 * Names the selectable easing curves; Linear is the zero default.
 */
namespace NinjaPath.Runtime;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, OutBack, OutElastic, OutBounce, InSine, OutSine, InOutSine }
