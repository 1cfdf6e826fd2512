/*
 * Builds the nodes the bonus drones fly between, and the drones themselves on demand. Build wires
 * the BonusDrone component to a DroneArea and gives it the local function Send, which takes a used
 * drone back from the hangar or has Drone draw a new one. A drone reports its end to the hangar
 * through its finished callback, which closes the circle. Inside a drone, the flying point, the
 * picture and the shadow are separate nodes under one root, so they can move independently.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using static DrivingRange.Game.Scenes.BonusSceneData;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The bonus drone: its spawner with the points it wanders between (kept over the open part of the view), and the
/// drone itself — a quadcopter seen from above carrying a crate with a coin, its rotors spinning, a light on top and
/// a soft shadow on the grass — which can be tapped while it flies.
/// </summary>
public static class DroneBuilder
{
    public static BonusDrone Build(Scene scene, Transform systems, Transform world)
    {
        var root = Make.Node(scene, "Drones", world).Transform;
        var points = Make.Node(scene, "DronePoints", root).Transform;
        // One point for each cell of the grid, created without a position. DroneArea and
        // BonusDrone receive the same array, so a point that is moved has moved for both.
        var reference = new Transform[DroneColumns * DroneRows];
        for (int i = 0; i < reference.Length; i++) reference[i] = Make.Node(scene, "DroneReference" + i, points).Transform;
        var ends = new Transform[4];
        for (int i = 0; i < ends.Length; i++) ends[i] = Make.Node(scene, "DroneEnd" + i, points).Transform;
        var flying = Make.Node(scene, "Flying", root).Transform;
        var area = points.GameObject.AddComponent(new DroneArea
        {
            referencePoints = reference, endPoints = ends, flying = flying,
            Columns = DroneColumns, Rows = DroneRows, Margin = DroneAreaMargin, Outside = DroneEntryOutside,
        });
        // A drone that vanished waits hidden here for the next flight.
        var hangar = new KeptForReuse<Drone>(Make.Node(scene, "DroneHangar", root).Transform, d => d.droneParent.GameObject);
        // Supplies the drone for a flight. A kept one must be rewound before it is returned, since
        // it still carries the state of its last flight; only a new one needs the callback,
        // because a kept one has had it since it was made.
        Drone Send(Transform parent)
        {
            if (hangar.TakeBack(parent) is { } kept)
            {
                kept.Rewind();
                return kept;
            }
            var drone = Drone(scene, parent);
            drone.finished = hangar.Finished;
            return drone;
        }
        // The chance and amount of dollars come from DollarSceneData, so they are balanced there
        // and not here.
        return Make.Node(scene, "BonusDrone", systems).AddComponent(new BonusDrone
        {
            drone = Send,
            droneParent = flying, area = area,
            referencePoints = reference,
            endPoints = ends,
            dollarsChance = DollarSceneData.DroneChance, dollarsAmount = DollarSceneData.DroneDollars,
        });
    }

    /// <summary>One drone: the root that goes at the end, the flying point, and the picture and shadow that follow it.</summary>
    public static Drone Drone(Scene scene, Transform parent)
    {
        var root = Make.Node(scene, "Drone", parent).Transform;
        var flight = Make.Node(scene, "Flight", root);
        var shadowRoot = Make.Node(scene, "DroneShadow", root).Transform;
        var shadowBody = Make.Node(scene, "ShadowBody", shadowRoot).Transform;
        var picture = Make.Node(scene, "DronePicture", root);
        var body = Make.Node(scene, "Body", picture.Transform).Transform;
        // Picture and shadow get the same scale, so the outline on the grass keeps the size of the
        // drone; the flying point stays unscaled.
        picture.Transform.LocalScale = shadowRoot.LocalScale = new Vector3(DroneScale, DroneScale, 1f);

        // Each shape made through S lands in this list, which DroneLook receives for fading. A
        // part made directly with Make.Shape would be missing from it and would not fade with the
        // rest.
        var fading = new List<Shape>();
        Shape S(string name, Transform p, ShapeKind kind, Vector2 at, Vector2 size, Color color, int layer, int order, float round = 0.3f)
        {
            var s = Make.Shape(scene, name, p, kind, at, size, color, layer, order, round);
            fading.Add(s);
            return s;
        }

        // The shadow: the frame's outline, flat on the grass.
        foreach (float angle in new[] { 45f, -45f })
            S("ShadowArm", shadowBody, ShapeKind.RoundedRect, Vector2.Zero, new(1.55f, 0.16f), Palette.DroneShadow, SortLayers.DroneShadow, 0, 1f).Transform.LocalRotation = angle;
        S("ShadowCore", shadowBody, ShapeKind.Circle, Vector2.Zero, new(0.7f, 0.7f), Palette.DroneShadow, SortLayers.DroneShadow, 1);

        const int L = SortLayers.Drone;
        // The crate hangs under the body, so it is drawn first, a little behind.
        var crate = S("Crate", body, ShapeKind.RoundedRect, new(-0.05f, -0.05f), new(0.5f, 0.5f), Palette.DroneCrate, L, 0, 0.15f);
        crate.Outline = Palette.DroneCrateEdge;
        crate.OutlineWidth = 0.05f;
        S("CrateCoin", body, ShapeKind.Circle, new(-0.05f, -0.05f), new(0.24f, 0.24f), Palette.Gold, L, 1);
        var rotors = new List<Transform>();
        foreach (var (x, y) in new[] { (0.55f, 0.55f), (-0.55f, 0.55f), (-0.55f, -0.55f), (0.55f, -0.55f) })
        {
            // The arm is centred halfway to its rotor. The rotor is about 0.78 from the middle, so
            // the arm, 0.9 long and centred at 0.39, runs from just past the middle to about 0.84,
            // beyond the rotor's centre.
            var arm = S("Arm", body, ShapeKind.RoundedRect, new(x / 2f, y / 2f), new(0.9f, 0.1f), Palette.DroneArm, L, 2, 1f);
            // The angle points from the body to the rotor, in degrees: (0.55, 0.55) gives 45 and
            // (-0.55, 0.55) gives 135.
            arm.Transform.LocalRotation = MathF.Atan2(y, x) * 180f / MathF.PI;
            var hub = Make.Node(scene, "Rotor", body, new Vector3(x, y, 0)).Transform;
            S("Disc", hub, ShapeKind.Circle, Vector2.Zero, new(0.62f, 0.62f), Palette.DroneRotorDisc, L, 3);
            var blade = S("Blade", hub, ShapeKind.RoundedRect, Vector2.Zero, new(0.66f, 0.09f), Palette.DroneRotor, L, 4, 1f);
            S("Hub", hub, ShapeKind.Circle, Vector2.Zero, new(0.14f, 0.14f), Palette.DroneHub, L, 5);
            // Only the blade is handed over for spinning; the disc and the hub are round, so
            // turning them would not show.
            rotors.Add(blade.Transform);
        }
        var frame = S("Frame", body, ShapeKind.RoundedRect, Vector2.Zero, new(0.62f, 0.48f), Palette.DroneBody, L, 6, 0.5f);
        frame.Outline = Palette.DroneHub;
        frame.OutlineWidth = 0.04f;
        S("Light", body, ShapeKind.Circle, new(0.18f, 0f), new(0.13f, 0.13f), Palette.DroneLight, L, 7);

        // The component sits on the flying point, while droneParent is the root above it, the
        // object that the hangar stores and brings back whole.
        var drone = flight.AddComponent(new Drone
        {
            droneParent = root,
            carParent = picture.Transform,
            carImage = picture.Transform,
            carObject = body,
            shadowOf = shadowRoot,
            ShadowOffset = new Vector3(DroneShadowOffset, 0f),
        });
        // The order matters from here: the animator needs the button as the receiver of its
        // events, and the look needs the animator.
        var button = picture.AddComponent(new DroneButton { drone = drone });
        var animator = picture.AddComponent(new Animator(DroneAnimation.Controller(DroneVanishSeconds)) { EventReceiver = button });
        drone.droneAnimator = animator;
        // The lists are copied at this point, so rotors and fading shapes have to be complete
        // before it.
        drone.look = picture.AddComponent(new DroneLook
        {
            animator = animator, Rotors = [.. rotors], Fading = [.. fading], Body = body, Shadow = shadowBody, RotorSpeed = DroneRotorSpeed,
        });
        // The tap area is on the picture and not on the flying point, so it stays with what the
        // player sees.
        picture.AddComponent(new Clickable { Radius = DroneTapRadius, Layer = L, OnClick = drone.droneClicked });
        return drone;
    }
}
