using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Sounds of the gates, the portal and the results count-up.</summary>
public static class PickupSounds
{
    public const string GateChime = "gate_chime";
    public const string Thunder = "gate_thunder";
    public const string PortalHum = "gate_portal";
    public const string ResultTick = "result_tick";
    public const string BossGate = "gate_boss_grind";

    public static readonly string[] All = { GateChime, Thunder, PortalHum, ResultTick, BossGate };

    public static void Register(SoundBank sounds)
    {
        // A bright bell that rises: the way out is open.
        sounds.Register(GateChime, new SoundEffectDef(Wave.Triangle, 660f, 1320f, 0.6f, Attack: 0.005f, Decay: 0.5f, Volume: 0.55f, VibratoHz: 6f, VibratoDepth: 0.02f));
        // A crack of noise with a long rumbling fall.
        sounds.Register(Thunder, new SoundEffectDef(Wave.Noise, 2400f, 60f, 1.2f, Attack: 0.002f, Decay: 1.0f, Volume: 0.65f, NoiseMix: 0.8f));
        // A wobbling hum as the portal charges.
        sounds.Register(PortalHum, new SoundEffectDef(Wave.Sine, 180f, 520f, 1.0f, Attack: 0.1f, Decay: 0.6f, Volume: 0.5f, VibratoHz: 9f, VibratoDepth: 0.12f));
        sounds.Register(ResultTick, new SoundEffectDef(Wave.Square, 1400f, 1500f, 0.05f, Decay: 0.04f, Volume: 0.4f, DutyCycle: 0.25f));
        sounds.Register(BossGate, new SoundEffectDef(Wave.Saw, 90f, 70f, 0.8f, Attack: 0.05f, Decay: 0.6f, Volume: 0.5f, NoiseMix: 0.5f));
    }
}
