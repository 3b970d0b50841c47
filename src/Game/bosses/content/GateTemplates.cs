/*
 * Builds the doorways a level can place: the exit gate, the portal, the boss arena's gate and its
 * checkpoint. Each has a trigger zone on the pickup layer and a component that reacts to it, and
 * the builders hand that component its sounds and hidden children. The boss gate differs in having
 * a solid leaf and an animator that moves it between shut and open. Register must run before a
 * level asks for any of these by name.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The level's exit gates and portals, and the boss arena's gate and checkpoint, placed by level files.</summary>
public static class GateTemplates
{
    /// <summary>
    /// Shared by the opening clip, the closing clip and the Closed event, so the event stays at the
    /// very end of the closing clip when the speed changes.
    /// </summary>
    public const float GateMoveLength = 0.6f;

    /// <summary>
    /// These names are what a level uses to place a gate, so renaming one breaks the levels that
    /// mention it.
    /// </summary>
    public static void Register(TemplateCatalog templates)
    {
        templates.Register("ExitGate", ExitGate);
        templates.Register("PortalGate", PortalGate);
        templates.Register("BossGate", BossGate);
        templates.Register("BossCheckpoint", BossCheckpoint);
    }

    /// <summary>The boss gate: the closing clip calls Closed at its end.</summary>
    public static readonly AnimatorController BossGateController = new()
    {
        Name = "BossGate",
        DefaultState = "Shut",
        Parameters = { ["Open"] = AnimParamType.Trigger, ["Close"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Shut", Length = 1f, Loop = true },
            new AnimState { Name = "Opening", Length = GateMoveLength, Loop = false, Transitions = { new AnimTransition { To = "Open", HasExitTime = true, ExitTime = 1f } } },
            new AnimState { Name = "Open", Length = 1f, Loop = true },
            new AnimState
            {
                Name = "Closing", Length = GateMoveLength, Loop = false,
                Events = { new AnimEvent(GateMoveLength, nameof(CongBoss.Closed)) },
                Transitions = { new AnimTransition { To = "Shut", HasExitTime = true, ExitTime = 1f } },
            },
        },
        AnyStateTransitions =
        {
            new AnimTransition { To = "Opening", Conditions = { new AnimCondition("Open", AnimCompare.If) } },
            new AnimTransition { To = "Closing", Conditions = { new AnimCondition("Close", AnimCompare.If) } },
        },
    };

    /// <summary>The lacquered exit gate; a portal-kind gate shows its hidden portal child.</summary>
    static GameObject ExitGate(Scene scene)
    {
        // The gate's picture is always visible and drawn behind, at order -1, while the portal
        // child waits inactive, at order 6 in front of it. The component keeps the portal's
        // transform so it can be shown later.
        var go = scene.CreateObject("ExitGate");
        GateZone(go);
        PickupTemplates.Sprite(go, PickupArt.Gate, new Vector2(3f, 4f), -1, animated: false);
        var gate = go.AddComponent<CongChao>();
        gate.AudioFinish = PickupTemplates.Source(go, PickupSounds.GateChime);
        gate.portal = Hidden(scene, go, "Portal", PickupArt.Portal, new Vector2(2.2f, 3.2f), Vector3.Zero).Transform;
        return go;
    }

    /// <summary>
    /// Has no picture of its own: the lightning and the portal are both hidden children, so nothing
    /// is seen here until one is activated. The trigger zone works from the start.
    /// </summary>
    static GameObject PortalGate(Scene scene)
    {
        var go = scene.CreateObject("PortalGate");
        GateZone(go);
        var gate = go.AddComponent<ConPortal>();
        gate.AudioFinish = PickupTemplates.Source(go, PickupSounds.PortalHum);
        gate.samsetClip = PickupSounds.Thunder;
        // The bolt is 8 tall and centred 2 up, so it runs from 2 below the gate's origin to 6
        // above it.
        gate.samset = Hidden(scene, go, "Samset", PickupArt.Lightning, new Vector2(1.2f, 8f), new Vector3(0f, 2f, 0f)).Transform;
        gate.portal = Hidden(scene, go, "Portal", PickupArt.Portal, new Vector2(2.2f, 3.2f), Vector3.Zero).Transform;
        return go;
    }

    /// <summary>
    /// Needs two objects because a collider takes its layer and tag from the object it is on: the
    /// parent carries a wide trigger on the pickup layer, and the leaf carries the solid wall. The
    /// gate starts in Shut. Open and Close are accepted in any state, so a Close during the opening
    /// goes straight to the closing clip.
    /// </summary>
    static GameObject BossGate(Scene scene)
    {
        var go = scene.CreateObject("BossGate");
        go.Layer = PickupTemplates.PickupLayer;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(4f, 4f);
        zone.IsTrigger = true;
        PickupTemplates.Sprite(go, PickupArt.BossGate, new Vector2(1.2f, 4f), 2, animated: false);
        go.AddComponent<Animator>().Controller = BossGateController;
        // Must share the object with the Animator, because the closing clip's event calls its
        // Closed method.
        go.AddComponent<CongBoss>();
        // The leaf that bars the arena while the gate is not standing open.
        var leaf = scene.CreateObject("Door", go.Transform);
        // Other code can recognise the leaf as a wall by this tag. The parent does not carry it,
        // so the trigger around the gate does not count as one.
        leaf.Tag = "Wall";
        leaf.Layer = 0;
        var door = leaf.AddComponent<BoxCollider2D>();
        door.Size = new Vector2(0.6f, 4f);
        // Receives only the leaf's collider, so the parent's trigger keeps working whether the way
        // is barred or not.
        go.AddComponent<BossGateDoor>().door = door;
        return go;
    }

    /// <summary>
    /// An invisible trigger, 2 by 4, centred on its origin; unlike the tall gate zones, it reaches
    /// only 2 above that point.
    /// </summary>
    static GameObject BossCheckpoint(Scene scene)
    {
        var go = scene.CreateObject("BossCheckpoint");
        go.Layer = PickupTemplates.PickupLayer;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(2f, 4f);
        zone.IsTrigger = true;
        go.AddComponent<CheckPointBoss>();
        return go;
    }

    /// <summary>
    /// Used by the exit gate and the portal gate, so a change here alters both.
    /// </summary>
    static void GateZone(GameObject go)
    {
        // A zone, not a wall: stars and dashes pass through it.
        go.Layer = PickupTemplates.PickupLayer;
        // Reaches well above the gate, so a jump cannot carry the ninja over it unnoticed.
        var zone = go.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1.5f, 12f);
        // The centre is 4 up and the height 12, so the zone spans from 2 below the gate's origin
        // to 10 above it.
        zone.Offset = new Vector2(0f, 4f);
        zone.IsTrigger = true;
    }

    /// <summary>
    /// The child is fully set up before it is switched off, so showing it later takes one SetActive
    /// call. It is placed relative to the gate and follows wherever the level puts it.
    /// </summary>
    static GameObject Hidden(Scene scene, GameObject parent, string name, string sprite, Vector2 size, Vector3 local)
    {
        var go = scene.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = local;
        PickupTemplates.Sprite(go, sprite, size, 6, animated: true);
        go.SetActive(false);
        return go;
    }
}
