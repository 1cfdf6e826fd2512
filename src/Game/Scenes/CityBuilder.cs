/*
 * Puts the city together in dependency order and returns the CityView that joins it to the range.
 * The map comes first, since its country, customer points, roads, plazas and window lights feed
 * nearly everything after it. Things seen in the district hang from the city node, while most
 * managers sit under CitySystems. Customers, taxis, pay texts and reward cars are not made here:
 * their managers receive functions that build one on demand. Landmarks and the fever night are
 * linked last, through the lights each landmark registers.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using static DrivingRange.Game.Scenes.CitySceneData;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Builds the city district beside the range: its map, the customer, taxi and reward-car templates, the city's
/// components (customers, fleet, upgrades, landmarks, reward car, fever night), its camera and the view switch.
/// </summary>
public static class CityBuilder
{
    public static CityView Build(Scene scene, Transform systems, RangeView rangeView, ScrollView rangeScroll)
    {
        var city = Make.Node(scene, "City", null, new Vector3(Origin, 0)).Transform;
        city.GameObject.HoldsNoInterface = true;
        var map = CityMapBuilder.Build(scene, city);
        // Everything of the city lies in its country: while the range is shown none of it is drawn or even looked at.
        city.GameObject.VisualExtent = (map.Country.Centre - map.Country.Size / 2f, map.Country.Centre + map.Country.Size / 2f);
        var citySystems = Make.Node(scene, "CitySystems", systems).Transform;

        var cameraNode = Make.Node(scene, "CityCamera", citySystems);
        var camera = cameraNode.AddComponent(new CameraHandler { ZoomSpeedMouse = ZoomPerNotch });
        // Limits a million units out leave this scroll practically unbounded; the district's real
        // limits go to the customer manager below as its range arrays.
        var cityScroll = cameraNode.AddComponent(new ScrollView { World = true, Min = new Vector2(-1e6f), Max = new Vector2(1e6f) });

        var touchParent = Make.Node(scene, "TouchCircles", city).Transform;
        var touch = touchParent.GameObject.AddComponent(new TouchCircleInput());
        // Six rings are made in advance and left inactive, so they stay unseen until they are
        // used.
        for (int i = 0; i < 6; i++)
        {
            var go = Make.Node(scene, "TouchCircle", touchParent);
            var ring = go.AddComponent(new Shape { Kind = ShapeKind.Ring, Size = Vector2.One, Color = Palette.Marker, Layer = SortLayers.Effects });
            touch.touchCircles.Add(go.AddComponent(new TouchCircle { ring = ring }));
            go.SetActive(false);
        }

        var textsNode = Make.Node(scene, "CityTexts", city);
        var texts = textsNode.AddComponent(new CityTexts());
        // Set after the component exists, because each new text is placed under the node that
        // carries it.
        texts.text = () => PayText(scene, textsNode.Transform);

        var customers = Make.Node(scene, "Customers", city).Transform;
        // The range arrays hold one entry per entry of DistrictHalf, measured both ways from the
        // origin: an origin of 100 and a half width of 40 give 60 to 140. Occupation has one slot
        // per customer point, starting at 0, and the two arrays must keep the same length and
        // order. The points are copied by ToArray, so points added to the map afterwards do not
        // reach the manager.
        var manager = Make.Node(scene, "CostumerManager", citySystems).AddComponent(new CostumerManager
        {
            minZoom = MinZoom, maxZoom = MaxZoom, zoomCity = ZoomCity, closestZoom = ClosestZoom,
            minRangeX = DistrictHalf.Select(h => Origin.X - h.X).ToArray(), maxRangeX = DistrictHalf.Select(h => Origin.X + h.X).ToArray(),
            minRangeZ = DistrictHalf.Select(h => Origin.Y - h.Y).ToArray(), maxRangeZ = DistrictHalf.Select(h => Origin.Y + h.Y).ToArray(),
            customerPoints = map.Points.ToArray(), customerPointsOccupation = new int[map.Points.Count],
            pointsCity0 = map.PointsOfSize[0], pointsCity1 = map.PointsOfSize[1], pointsCity2 = map.PointsOfSize[2],
            roads = map.Roads, cameraHandler = camera,
            payText = (at, money, raised) => texts.Show(at, money, raised),
        });
        // The function below captures this counter, so customers are numbered 0, 1, 2 and on
        // across all calls.
        int made = 0;
        manager.costumer = () => CityVehiclesBuilder.Customer(scene, customers, made++, texts);

        var cars = Make.Node(scene, "Cars", city).Transform;
        var upgrades = Make.Node(scene, "CityUpgrades", citySystems);
        upgrades.AddComponent(new Taxis { maxLevel = TaxisMaxLevel });
        upgrades.AddComponent(new Speed { maxLevel = SpeedMaxLevel });
        upgrades.AddComponent(new Fare { maxLevel = FareMaxLevel });
        var fleet = Make.Node(scene, "TaxiManager", citySystems).AddComponent(new TaxiManager());
        fleet.taxi = at => CityVehiclesBuilder.Taxi(scene, cars, at, touch);
        var rewardCar = Make.Node(scene, "RewardCar", citySystems).AddComponent(new RewardCar
        {
            dollarsChance = DollarSceneData.RewardCarChance, dollarsAmount = DollarSceneData.RewardCarDollars,
        });
        // A reward car that went waits hidden here for the next ride.
        var garage = new KeptForReuse<RewardCarButton>(Make.Node(scene, "RewardCarGarage", citySystems).Transform, b => b.GameObject);
        // Gives the manager a car for each ride. The first ride finds the garage empty and builds
        // one; when that ride finishes the car goes into the garage, and the next call takes it
        // back out.
        RewardCarButton Send(Vector2 at)
        {
            if (garage.TakeBack(cars) is not { } kept) return Built(at);
            // A kept car still stands as its last ride left it, so it has to be rewound to the new
            // start before it is handed out.
            kept.Rewind(at);
            return kept;
        }
        RewardCarButton Built(Vector2 at)
        {
            var button = CityVehiclesBuilder.RewardCar(scene, cars, at);
            // Hooked up once, when the car is built. A reused car keeps this hook, so Send need
            // not set it again.
            button.car.finished = _ => garage.Finished(button);
            return button;
        }
        rewardCar.car = Send;

        var landmarks = Make.Node(scene, "Landmarks", citySystems).AddComponent(new Landmarks());
        var fever = Make.Node(scene, "SaturdayNightFever", citySystems).AddComponent(new SaturdayNightFever { minutesBonus = FeverMinutes });
        // Besides the landmarks themselves, this fills the fever's list of monument lights; the
        // window lights come from the map on the next line.
        BuildLandmarks(scene, city, map, landmarks, fever);
        fever.windowLights.AddRange(map.WindowLights);
        // One rectangle the size of the whole country darkens the city at once. It has its own
        // layer, apart from the landmark glows on NightLights, and starts switched off.
        fever.imageNight = Make.Shape(scene, "NightOverlay", city, ShapeKind.Rect, map.Country.Centre, map.Country.Size, Palette.NightOverlay, SortLayers.Night);
        fever.imageNight.GameObject.SetActive(false);

        var view = Make.Node(scene, "CityView", citySystems).AddComponent(new CityView
        {
            rangeView = rangeView, rangeScroll = rangeScroll, cityScroll = cityScroll, cameraHandler = camera,
            startX = Origin.X, startZ = Origin.Y,
        });
        return view;
    }

    private static CoinsPickUpText PayText(Scene scene, Transform parent)
    {
        var go = Make.Node(scene, "CityPayText", parent);
        var text = go.AddComponent(new WorldText { FontSize = 6f, Color = Palette.Gold, Outline = Palette.GoldenPayoutTextOutline, Layer = SortLayers.FloatingTexts });
        return go.AddComponent(new CoinsPickUpText { text = text, RiseScale = 6f });
    }

    /// <summary>
    /// Builds every landmark with all its looks at once and leaves it to the Monument to pick
    /// between them. The plazas, names and colours are read by the same number, so each needs at
    /// least Landmarks.Count entries or the loop throws.
    /// </summary>
    private static void BuildLandmarks(Scene scene, Transform city, CityMap map, Landmarks landmarks, SaturdayNightFever fever)
    {
        for (int n = 0; n < Landmarks.Count; n++)
        {
            var (centre, size) = map.Plazas[n];
            // Plaza centres are world positions, but the parent already stands at the origin, so
            // that is subtracted: a centre at 530 with the origin at 500 becomes 30.
            var root = Make.Node(scene, "Landmark" + n, city, new Vector3(centre - Origin, 0)).Transform;
            var monument = root.GameObject.AddComponent(new Monument { monumentNumber = n, monumentName = LandmarkNames[n] });
            var color = Palette.LandmarkColors[n];
            var bg = Make.Shape(scene, "Grounds", root, ShapeKind.RoundedRect, Vector2.Zero, size * 0.86f, Palette.ParkPath, SortLayers.Ground, 6, 0.2f);
            monument.bg = bg.GameObject;
            var locked = Make.Node(scene, "Locked", root).Transform;
            Make.Shape(scene, "Fence", locked, ShapeKind.RoundedRect, Vector2.Zero, size * 0.8f, Palette.BuildLot, SortLayers.Ground, 7, 0.1f).Outline = Palette.Scaffold;
            monument.lockedLook = locked.GameObject;
            // The bound is inclusive, as step 0 has a look too: 5 steps would make 6 phases. They
            // are added in order, so a phase's place in the list equals its step.
            for (int step = 0; step <= Landmarks.MaxSteps; step++)
                monument.phaseObject.Add(LandmarkBuilder.Phase(scene, root, n, step, size, color));
            // Hidden like the night overlay and handed to the fever, which holds the glows of all
            // the landmarks in one list.
            var glow = Make.Shape(scene, "Lights", root, ShapeKind.Circle, Vector2.Zero, new Vector2(size.X * 1.1f, size.X * 1.1f), Palette.LandmarkGlow, SortLayers.NightLights, 1);
            glow.GameObject.SetActive(false);
            fever.monumentsLights.Add(glow.GameObject);

            // The badge sits 2 units inside one edge of the plaza and the name 3 units inside the
            // opposite one: 18 and -17 for a plaza 40 high.
            var badge = Make.Node(scene, "LandmarkBadge" + n, root, new Vector3(0, size.Y * 0.5f - 2f, 0));
            Make.Shape(scene, "Plate", badge.Transform, ShapeKind.RoundedRect, Vector2.Zero, new Vector2(22, 9), Palette.HudPanel, SortLayers.Badges, 0, 0.5f);
            monument.stageText = Make.Node(scene, "Stage", badge.Transform).AddComponent(new WorldText { FontSize = 5.5f, Color = Palette.Gold, Layer = SortLayers.Badges, Order = 1 });
            monument.nameText = Make.Node(scene, "Name", root, new Vector3(0, -size.Y * 0.5f + 3f, 0))
                .AddComponent(new WorldText { FontSize = 5f, Color = Color.White, Layer = SortLayers.Badges, Order = 1 });
            var click = root.GameObject.AddComponent(new Clickable { Box = size, Layer = SortLayers.Buildings });
            click.OnClick = monument.tapped;
            // The menu is looked up at the moment of the call, so it may be created after the
            // city; with none present nothing opens.
            monument.OpenList = () => Menus.Instance?.openLandmarksMenu();
            // Circles are placed in world space, so the centre is used here without taking off the
            // origin.
            var at = new Vector3(centre, 0);
            // Asks for three circles on the same spot, sized 0.5, 0.8 and 1.1 times the plaza's
            // width: 20, 32 and 44 for a width of 40. Without a TouchCircleInput in the scene it
            // does nothing.
            monument.explosion = () =>
            {
                var t = scene.FindComponent<TouchCircleInput>();
                for (int k = 0; k < 3; k++) t?.createTouchCircle(at, size.X * (0.5f + 0.3f * k));
            };
        }
    }
}
