/*
 * Assembles the node trees of the city's moving things out of flat shapes, world texts and tap
 * areas. Customer, Taxi and RewardCar share one plan: a root node carries the behaviour component,
 * a Body child holds the picture, and markers hang on the root beside the body. The component
 * receives references to the parts it works with, and a Clickable turns taps into calls on it.
 * Both cars get their body from Car, which draws them along +X. The customer's root is handed back
 * inactive, the cars' roots active.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Ui;
using static DrivingRange.Game.Scenes.CitySceneData;

namespace DrivingRange.Game.Scenes;

/// <summary>The templates of the city's moving things: a customer with its markers, a taxi, the reward car.</summary>
public static class CityVehiclesBuilder
{
    /// <summary>Customers are drawn a little larger than life, so that they read at the city's zoom.</summary>
    private const float CustomerScale = 1.5f;

    /// <summary>
    /// Returns the Costumer component on the root node; its body, its two markers and its rating
    /// component are reached through that component's fields. The waiting marker and the rating
    /// bubble are built at the same spot, 9 units above the root, so they overlap if both are
    /// shown.
    /// </summary>
    public static Costumer Customer(Scene scene, Transform parent, int number, CityTexts texts)
    {
        var root = Make.Node(scene, "Customer", parent);
        var body = Make.Node(scene, "Body", root.Transform);
        // The scale sits on the body, not on the root, so the markers keep the sizes written
        // below. The shoulders, 5 units wide here, come out 7.5 units wide.
        body.Transform.LocalScale = new Vector3(CustomerScale, CustomerScale, 1f);
        // The remainder lets any number from zero up pick a shirt: with four shirts, number 6
        // would take index 2. A negative number would give a negative index and throw.
        var shirt = Palette.CustomerShirts[number % Palette.CustomerShirts.Length];
        Make.Shape(scene, "Shadow", body.Transform, ShapeKind.Ellipse, new Vector2(0.6f, -0.6f), new Vector2(5.4f, 3.6f), Palette.BuildingShadow, SortLayers.Golfers, 0);
        Make.Shape(scene, "Shoulders", body.Transform, ShapeKind.Ellipse, Vector2.Zero, new Vector2(5f, 3.2f), shirt, SortLayers.Golfers, 1);
        Make.Shape(scene, "Head", body.Transform, ShapeKind.Circle, Vector2.Zero, new Vector2(2.4f, 2.4f), Palette.CustomerSkin, SortLayers.Golfers, 2);

        // The waiting marker: a speech bubble with a little taxi sign.
        var alert = Make.Node(scene, "WaitingAlert", root.Transform, new Vector3(0, 9f, 0));
        var bubble = Make.Shape(scene, "Bubble", alert.Transform, ShapeKind.RoundedRect, Vector2.Zero, new Vector2(12f, 9f), Palette.WaitBubble, SortLayers.Badges, 0, 0.5f);
        bubble.Outline = Palette.WaitBubbleEdge;
        bubble.OutlineWidth = 0.7f;
        Make.Shape(scene, "Sign", alert.Transform, ShapeKind.RoundedRect, Vector2.Zero, new Vector2(8f, 4.6f), Palette.Taxi, SortLayers.Badges, 2, 0.3f);
        Make.Node(scene, "Word", alert.Transform).AddComponent(new WorldText { Text = "TAXI", FontSize = 3.2f, Color = Palette.Ink, Outline = Color.Clear, Layer = SortLayers.Badges, Order = 3 });

        // The rating bubble: a coin to tap.
        var rateNode = Make.Node(scene, "RateBubble", root.Transform, new Vector3(0, 9f, 0));
        // The badge orders continue from the waiting marker, which uses 0, 2 and 3, so the coin at
        // 4 and its texts at 5 belong above it.
        var coin = Make.Shape(scene, "Coin", rateNode.Transform, ShapeKind.Circle, Vector2.Zero, new Vector2(11f, 11f), Palette.Gold, SortLayers.Badges, 4);
        coin.Outline = Palette.GoldDark;
        coin.OutlineWidth = 1f;
        Make.Node(scene, "Dollar", rateNode.Transform).AddComponent(new WorldText { Text = "$", FontSize = 7f, Color = Color.White, Layer = SortLayers.Badges, Order = 5 });
        Make.Node(scene, "Stars", rateNode.Transform, new Vector3(0, 7.5f, 0)).AddComponent(new WorldText { Text = "★★★", FontSize = 3.6f, Color = Palette.Gold, Layer = SortLayers.Badges, Order = 5 });
        // The pay text goes through a delegate, so the rating component needs no reference to the
        // CityTexts object.
        var rate = rateNode.AddComponent(new FareCostumerRate { payText = (at, money, raised) => texts.Show(at, money, raised) });
        // The tap radius of 7.5 is larger than the coin's own 5.5, so a tap up to 2 units outside
        // the coin's edge still counts.
        var click = rateNode.AddComponent(new Clickable { Radius = 7.5f, Layer = SortLayers.Badges });
        click.OnClick = () =>
        {
            // The rating call comes before the touch circle, and a missing TouchCircleInput skips
            // just the circle.
            rate.costumerRate();
            TouchCircleInput.Instance?.createTouchCircle(rateNode.Transform.Position, 14f);
        };
        var c = root.AddComponent(new Costumer { costumerObject = body, waitingAlert = alert, rateAlert = rateNode, rate = rate });
        // Switched off once all parts are attached; whoever takes the customer must activate its
        // game object before it can be seen.
        root.SetActive(false);
        return c;
    }

    /// <summary>
    /// Places the taxi's root at the given point and returns its Taxi component. The touch argument
    /// is kept by the tap handler and used without a null check, so it must be a live object.
    /// </summary>
    public static Taxi Taxi(Scene scene, Transform parent, Vector2 at, TouchCircleInput touch)
    {
        var root = Make.Node(scene, "Taxi", parent, new Vector3(at, 0));
        var body = Car(scene, root.Transform, Palette.Taxi, Palette.TaxiEdge, sign: true);
        // The trail's centre lies 0.9 car lengths behind the middle and it is 0.9 lengths long, so
        // it runs from 1.35 to 0.45 lengths back. Its front end therefore tucks under the car,
        // whose rear is at 0.5, and order 0 keeps it below the shadow and shell.
        var trail = Make.Shape(scene, "Trail", body, ShapeKind.Capsule, new Vector2(-TaxiSize.X * 0.9f, 0), new Vector2(TaxiSize.X * 0.9f, TaxiSize.Y * 0.5f),
            Palette.TaxiTrail, SortLayers.Carts, 0);
        trail.GameObject.SetActive(false);
        // In the fever night a taxi glows and lights the road ahead.
        var fever = Make.Node(scene, "FeverLook", body).Transform;
        // The fill is clear, so just the outline shows, 1.2 units outside the car's edge on each
        // side.
        var glow = Make.Shape(scene, "Glow", fever, ShapeKind.RoundedRect, Vector2.Zero, TaxiSize + new Vector2(2.4f, 2.4f), Color.Clear, SortLayers.NightLights, 0, 0.5f);
        glow.Outline = Palette.TaxiFever;
        glow.OutlineWidth = 1.2f;
        // Centred 0.95 lengths ahead and 0.9 lengths long, the light starts at the front edge of
        // the car (0.5) and reaches 1.4 lengths.
        Make.Shape(scene, "Headlights", fever, ShapeKind.Ellipse, new Vector2(TaxiSize.X * 0.95f, 0), new Vector2(TaxiSize.X * 0.9f, TaxiSize.Y * 1.1f),
            Palette.Headlight, SortLayers.NightLights, 1);
        fever.GameObject.SetActive(false);
        // The plate hangs on the root, so a rotation given to the body alone does not tilt the
        // word.
        var occupied = Make.Node(scene, "Occupied", root.Transform, new Vector3(0, 8f, 0));
        Make.Shape(scene, "Plate", occupied.Transform, ShapeKind.RoundedRect, Vector2.Zero, new Vector2(11f, 5f), Palette.TaxiSign, SortLayers.Badges, 0, 0.5f);
        Make.Node(scene, "Word", occupied.Transform).AddComponent(new WorldText { Text = "HIRED", FontSize = 3.4f, Color = Color.White, Outline = Color.Clear, Layer = SortLayers.Badges, Order = 1 });
        occupied.SetActive(false);
        var taxi = root.AddComponent(new Taxi
        {
            body = body, laneOffset = LaneOffset, taxiNotAvailable = occupied, araTrail = trail.GameObject, feverLook = fever.GameObject,
        });
        // The heading is set after the initialiser has supplied the body and the lane offset; zero
        // matches the eastward pose in which Car draws it.
        taxi.SetHeading(0f);
        var click = root.AddComponent(new Clickable { Radius = TaxiTapRadius, Layer = SortLayers.Carts });
        click.OnClick = () =>
        {
            // The position is read at the moment of the tap, so the circle appears where the
            // moving car is then, not where it was built.
            touch.createTouchCircle(body.Position, 14f);
            taxi.speedUpTaxi();
        };
        return taxi;
    }

    /// <summary>
    /// Returns the button component rather than the car; the TaxiRewardCar is reached through its
    /// car field.
    /// </summary>
    public static RewardCarButton RewardCar(Scene scene, Transform parent, Vector2 at)
    {
        var root = Make.Node(scene, "RewardCar", parent, new Vector3(at, 0));
        var body = Car(scene, root.Transform, Palette.RewardCarBody, Palette.RewardCarStripe, sign: false);
        // Runs the full length of the car at order 4, the order Car gives to a roof sign, which
        // this car does not have.
        Make.Shape(scene, "Stripe", body, ShapeKind.Rect, Vector2.Zero, new Vector2(TaxiSize.X, 1.2f), Palette.RewardCarStripe, SortLayers.Carts, 4);
        var car = root.AddComponent(new TaxiRewardCar { body = body, laneOffset = LaneOffset });
        car.SetHeading(0f);
        // The floating picture over the car: a gift to tap.
        var tag = Make.Node(scene, "RewardTag", root.Transform, new Vector3(0, 13f, 0));
        Make.Shape(scene, "Gift", tag.Transform, ShapeKind.RoundedRect, Vector2.Zero, new Vector2(12f, 10f), Palette.RewardCarBody, SortLayers.Badges, 0, 0.3f).Outline = Palette.Gold;
        Make.Shape(scene, "Ribbon", tag.Transform, ShapeKind.Rect, Vector2.Zero, new Vector2(2f, 10f), Palette.Gold, SortLayers.Badges, 1);
        Make.Shape(scene, "Ribbon2", tag.Transform, ShapeKind.Rect, Vector2.Zero, new Vector2(12f, 2f), Palette.Gold, SortLayers.Badges, 1);
        Make.Node(scene, "Tap", tag.Transform, new Vector3(0, 8.5f, 0)).AddComponent(new WorldText { Text = "CLICK!", FontSize = 4.5f, Color = Palette.Gold, Layer = SortLayers.Badges, Order = 2 });
        var pulse = tag.AddComponent(new Pulse());
        var button = root.AddComponent(new RewardCarButton { car = car, time = RewardCarLifetime, pulse = pulse });
        // The tap area belongs to the root but is shifted 6 units up, about midway between the car
        // at 0 and the gift tag at 13, so one circle serves both.
        var click = root.AddComponent(new Clickable { Radius = RewardCarTapRadius, Offset = new Vector2(0, 6f), Layer = SortLayers.Badges });
        click.OnClick = button.clickRewardCar;
        return button;
    }

    /// <summary>A car seen from above, pointing east: body, windscreen, rear window, and a roof sign for a taxi.</summary>
    private static Transform Car(Scene scene, Transform root, Color paint, Color edge, bool sign)
    {
        // Callers get this node rather than the root, and hang further parts such as the trail or
        // the stripe on it. Its origin is the middle of the car, so offsets along +X point to the
        // front.
        var body = Make.Node(scene, "Body", root).Transform;
        // Orders 1 to 4 stack shadow, shell, glass and sign; order 0 stays free for the taxi's
        // trail.
        Make.Shape(scene, "Shadow", body, ShapeKind.RoundedRect, new Vector2(0.8f, -0.8f), TaxiSize, Palette.BuildingShadow, SortLayers.Carts, 1, 0.45f);
        var shell = Make.Shape(scene, "Shell", body, ShapeKind.RoundedRect, Vector2.Zero, TaxiSize, paint, SortLayers.Carts, 2, 0.45f);
        shell.Outline = edge;
        shell.OutlineWidth = 0.5f;
        Make.Shape(scene, "Windscreen", body, ShapeKind.RoundedRect, new Vector2(TaxiSize.X * 0.18f, 0), new Vector2(1.8f, TaxiSize.Y * 0.74f), Palette.TaxiGlass, SortLayers.Carts, 3, 0.3f);
        Make.Shape(scene, "RearWindow", body, ShapeKind.RoundedRect, new Vector2(-TaxiSize.X * 0.3f, 0), new Vector2(1.4f, TaxiSize.Y * 0.7f), Palette.TaxiGlass, SortLayers.Carts, 3, 0.3f);
        if (sign) Make.Shape(scene, "RoofSign", body, ShapeKind.RoundedRect, new Vector2(-TaxiSize.X * 0.05f, 0), new Vector2(1.6f, 2.6f), Palette.TaxiSign, SortLayers.Carts, 4, 0.3f);
        return body;
    }
}
