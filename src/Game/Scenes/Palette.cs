/*
 * Holds the game's shared colours as static read-only values, so the code that builds the scenes
 * and popups names a colour instead of writing its digits. Solid colours are six-digit hex
 * strings; translucent ones add two hex digits for the opacity, or use the four-number
 * constructor, whose last number is the opacity out of 255. Each field is built from literals and
 * none from another field, so the order of declaration has no effect. Equal values under two names
 * are therefore independent, and a retune has to visit each name. The class is partial and shares
 * its names with the colours of the desktop controls, so a name must be unique across both.
 */
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>The colours of the game, in one place so the look can be tuned together.</summary>
public static partial class Palette
{
    public static readonly Color Sky = Color.Hex("#9AD7F5");
    public static readonly Color SkyHigh = Color.Hex("#6DBFEA");
    /// <summary>
    /// The last two digits are the opacity: DD is 221 of 255, about 87%, so a little of the sky
    /// behind tints the cloud. Without them the colour would be solid white.
    /// </summary>
    public static readonly Color Cloud = Color.Hex("#FFFFFFDD");
    public static readonly Color Hills = Color.Hex("#4E9A57");
    public static readonly Color TreeDark = Color.Hex("#2F7A3E");
    public static readonly Color TreeLight = Color.Hex("#3E9150");
    public static readonly Color Rough = Color.Hex("#4FA556");
    /// <summary>
    /// The two fairway greens differ by only 10, 10 and 9 steps in red, green and blue (108, 201,
    /// 110 against 98, 191, 101), so the contrast between them stays faint. Move both together to
    /// keep that gap.
    /// </summary>
    public static readonly Color FairwayA = Color.Hex("#6CC96E");
    public static readonly Color FairwayB = Color.Hex("#62BF65");
    public static readonly Color Fringe = Color.Hex("#58B35C");
    public static readonly Color TeeDeck = Color.Hex("#E6D5AE");
    public static readonly Color TeeDeckEdge = Color.Hex("#C9B68C");
    public static readonly Color TeeMat = Color.Hex("#3F8F4A");
    public static readonly Color Path = Color.Hex("#CFC8BB");
    public static readonly Color PathEdge = Color.Hex("#B5AC9C");
    /// <summary>
    /// IconCartRoof and the fourth entry of BuildingWalls repeat this value as their own literals,
    /// so they stay as they are when this one changes.
    /// </summary>
    public static readonly Color Wall = Color.Hex("#F6E7CB");
    public static readonly Color WallShade = Color.Hex("#E2CFAA");
    public static readonly Color Roof = Color.Hex("#C8553D");
    public static readonly Color RoofDark = Color.Hex("#A4412E");
    public static readonly Color Window = Color.Hex("#8FD3F4");
    public static readonly Color Door = Color.Hex("#8A5A3B");
    public static readonly Color Sign = Color.Hex("#2E5E8C");
    public static readonly Color Marker = Color.Hex("#FFFFFF");
    public static readonly Color MarkerPost = Color.Hex("#7A6A55");
    /// <summary>
    /// Black at 60 of 255, about 24%, darkens whatever is under it instead of covering it: a white
    /// ground falls from 255 to 195, and a coloured one keeps its hue. That lets one shadow colour
    /// serve on different grounds.
    /// </summary>
    public static readonly Color Shadow = new(0, 0, 0, 60);
    public static readonly Color StrikePuff = new(255, 255, 255, 200);

    /// <summary>
    /// The same dark blue is written out again in PanelBack, TipBanner, BonusChip, CityHudCard and
    /// ToastBack, and with an opacity added in StockBoard and LevelLockedCover. To shift the dark
    /// panels as a set, change them all.
    /// </summary>
    public static readonly Color HudPanel = Color.Hex("#1E2A38");
    public static readonly Color HudText = Color.Hex("#FFFFFF");
    /// <summary>
    /// The welcome-back popup tints both of its coin pictures with this, the one beside the
    /// counting number and the one in the EARNED box, so they match by sharing the name. Trophy,
    /// ClubGold and VipBadge only repeat the digits and would not follow a change.
    /// </summary>
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color GoldDark = Color.Hex("#E09B1A");

    // The upgrade panels.
    public static readonly Color RoughTuft = Color.Hex("#47994E");
    public static readonly Color PanelBack = Color.Hex("#1E2A38");
    public static readonly Color PanelEdge = Color.Hex("#3A4B5E");
    public static readonly Color RowCard = Color.Hex("#FFF8EC");
    public static readonly Color RowCardEdge = Color.Hex("#E9D9BE");
    /// <summary>
    /// Used for the large figures on light boxes, such as the counting number and the amounts in
    /// the welcome-back popup. It has to stay dark, because those boxes are white or cream.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#2B3440");
    /// <summary>
    /// The quieter text beside Ink: captions, bar spans and the time away in the welcome-back
    /// popup. NoManagerText has the same value, so the line about having no manager matches those
    /// captions only while both are changed together.
    /// </summary>
    public static readonly Color InkSoft = Color.Hex("#6B7683");
    public static readonly Color HandGlove = Color.Hex("#FFFFFF");
    public static readonly Color HandCuff = Color.Hex("#8FC4F0");
    /// <summary>
    /// Ink's colour with opacity D8, which is 216 of 255 or about 85%, so a trace of the ground
    /// shows through the lines.
    /// </summary>
    public static readonly Color HandInk = Color.Hex("#2B3440D8");
    public static readonly Color TipBanner = Color.Hex("#1E2A38");
    public static readonly Color TipBannerEdge = Color.Hex("#F5C542");
    /// <summary>
    /// AmountSwitchBack among the desktop controls has the same value, which makes the idle tabs
    /// and the back of the buy-amount switch look like one surface. Change both to keep it so.
    /// </summary>
    public static readonly Color TabIdle = Color.Hex("#2C3B4D");
    public static readonly Color TabIdleText = Color.Hex("#A9B8C8");
    /// <summary>
    /// LevelBuilder.Button takes the face and the edge as two separate colours and computes neither
    /// from the other. A new face therefore needs a new BuyGreenEdge by hand, darker in each
    /// channel as now (34 to 23, B3 to 87, 6B to 4F), or the outline stops reading as a rim. The
    /// caption on it is white, so the face can't become too light.
    /// </summary>
    public static readonly Color BuyGreen = Color.Hex("#34B36B");
    public static readonly Color BuyGreenEdge = Color.Hex("#23874F");
    /// <summary>
    /// Besides its use by name, this is the face of the twin that LevelBuilder.VideoButton shows
    /// when no video can be watched, so a change here also alters those popups. Its caption is
    /// white too, which limits how light the grey may get.
    /// </summary>
    public static readonly Color BuyGrey = Color.Hex("#A3ADB8");
    public static readonly Color BuyGreyEdge = Color.Hex("#87919C");
    public static readonly Color MaxGold = Color.Hex("#F2B233");
    /// <summary>
    /// This red recurs under names for unrelated things, among them Flag, CartSeat, CloseButton,
    /// QuitButton and GiftBox. Replacing the digits throughout would recolour them all, so change
    /// it name by name.
    /// </summary>
    public static readonly Color Badge = Color.Hex("#E84A5F");
    public static readonly Color GroupFairway = Color.Hex("#4FB061");
    public static readonly Color GroupGolfers = Color.Hex("#3D8BD9");
    public static readonly Color GroupCarts = Color.Hex("#E8873A");
    public static readonly Color GroupClub = Color.Hex("#8E5CC9");

    // The range's holes, targets and place badges.
    public static readonly Color HoleGreen = Color.Hex("#7FD67F");
    public static readonly Color HoleCup = Color.Hex("#1E3B1E");
    public static readonly Color FlagPole = Color.Hex("#F5F5F5");
    public static readonly Color Flag = Color.Hex("#E84A5F");
    public static readonly Color TargetWhite = Color.Hex("#FFFFFF");
    public static readonly Color TargetRed = Color.Hex("#E84A5F");
    public static readonly Color TargetFlash = Color.Hex("#FFF3B0");
    public static readonly Color BarBack = new(0, 0, 0, 110);
    /// <summary>
    /// Opacity CC is 204 of 255, or 80%, so the range shows faintly through the badge.
    /// AchievementDoneBadge has the same colour without the opacity and is solid.
    /// </summary>
    public static readonly Color LevelBadge = Color.Hex("#2B3A4ACC");
    public static readonly Color PriceBadgeText = Color.Hex("#5A3A00");

    // The balls.
    public static readonly Color Ball = Color.Hex("#FFFFFF");
    /// <summary>
    /// Black at 70 of 255, about 27%: on FairwayA the green channel falls from 201 to about 146, so
    /// the shadow reads as darker grass. BallOutline has the same numbers but is a separate field,
    /// so the shadow can be softened without thinning the ball's outline.
    /// </summary>
    public static readonly Color BallShadow = new(0, 0, 0, 70);
    public static readonly Color BallOutline = new(0, 0, 0, 70);

    // The program's icon (its ball, tee and flag use the range's colours besides these).
    public static readonly Color IconBallShade = Color.Hex("#C9D3DC");
    public static readonly Color IconDimple = Color.Hex("#B4C0CB70");
    /// <summary>
    /// Opacity E6 is 230 of 255, so about a tenth of the ball's shade still comes through the
    /// glint.
    /// </summary>
    public static readonly Color IconGlint = Color.Hex("#FFFFFFE6");
    public static readonly Color IconTee = Color.Hex("#F2B233");

    // The carts, their trail and the payouts floating up where they pick balls.
    public static readonly Color CartWheel = Color.Hex("#2B2D33");
    public static readonly Color CartBody = Color.Hex("#F4F4F0");
    public static readonly Color CartHood = Color.Hex("#2E8B57");
    public static readonly Color CartBasket = Color.Hex("#9AA3AD");
    public static readonly Color CartSeat = Color.Hex("#E84A5F");
    public static readonly Color CartPicker = Color.Hex("#5C6770");
    /// <summary>
    /// A green at 110 of 255, about 43%, in place of black, so the track looks like pressed grass
    /// and not like a grey line. Over Rough (79, 165, 86) it gives about (71, 146, 75).
    /// </summary>
    public static readonly Color CartTrail = new(60, 120, 60, 110);
    /// <summary>
    /// The strongest of the black text outlines here: 150 of 255, against 90 for TextOutline and 70
    /// for LightTextOutline. GoldenPayoutTextOutline is a solid brown instead, which keeps the gold
    /// lettering warm at its rim.
    /// </summary>
    public static readonly Color PayoutTextOutline = new(0, 0, 0, 150);
    public static readonly Color GoldenPayoutTextOutline = Color.Hex("#7A4A00");

    // The clubhouse's stock board, bucket bar and belt.
    public static readonly Color StockBoard = Color.Hex("#1E2A38E6");
    public static readonly Color StockCapacityText = Color.Hex("#B8C4D0");
    public static readonly Color BucketBarBack = new(0, 0, 0, 120);
    public static readonly Color Belt = Color.Hex("#3C4650");
    public static readonly Color BeltRoller = Color.Hex("#59636E");
    public static readonly Color BeltHatch = Color.Hex("#1D232A");
    /// <summary>
    /// Weaker than BallOutline's 70, and on the dark Belt it shows even less: Belt's red channel
    /// only falls from 60 to about 46.
    /// </summary>
    public static readonly Color BeltBallOutline = new(0, 0, 0, 60);

    // The golfers: their buckets, clubs and skins.
    public static readonly Color BucketPail = Color.Hex("#D94F3D");
    public static readonly Color BucketRim = Color.Hex("#A63A2D");
    public static readonly Color ClubHead = Color.Hex("#5C6770");
    public static readonly Color ClubSteel = Color.Hex("#D9DEE3");
    public static readonly Color ClubGold = Color.Hex("#FFC93C");
    public static readonly Color SkinLight = Color.Hex("#F2C8A0");
    public static readonly Color SkinMedium = Color.Hex("#C68B5E");
    public static readonly Color SkinDark = Color.Hex("#8D5A3B");

    // The golfers' outfits, in the order the worlds dress them.
    public static readonly Color ShirtRed = Color.Hex("#E84A5F");
    /// <summary>
    /// The names run in threes of shirt, trousers and cap, nine outfits in all. They are separate
    /// fields and not a list, so moving a line here dresses nobody differently; the pairing is made
    /// where the fields are named.
    /// </summary>
    public static readonly Color TrousersNavy = Color.Hex("#3B4A6B");
    public static readonly Color CapWhite = Color.Hex("#FFFFFF");
    public static readonly Color ShirtBlue = Color.Hex("#3D8BFD");
    public static readonly Color TrousersCream = Color.Hex("#EDE6D6");
    public static readonly Color CapNavy = Color.Hex("#1F3B73");
    public static readonly Color ShirtYellow = Color.Hex("#FFD23F");
    public static readonly Color TrousersSlate = Color.Hex("#2F3E46");
    public static readonly Color CapRed = Color.Hex("#E84A5F");
    public static readonly Color ShirtPurple = Color.Hex("#9B5DE5");
    public static readonly Color TrousersMidnight = Color.Hex("#22223B");
    public static readonly Color CapPink = Color.Hex("#F15BB5");
    public static readonly Color ShirtCyan = Color.Hex("#00BBF9");
    public static readonly Color TrousersWhite = Color.Hex("#F8F9FA");
    public static readonly Color CapMint = Color.Hex("#00F5D4");
    public static readonly Color ShirtOrange = Color.Hex("#F77F00");
    public static readonly Color TrousersDeepBlue = Color.Hex("#003049");
    public static readonly Color CapAmber = Color.Hex("#FCBF49");
    public static readonly Color ShirtTeal = Color.Hex("#2A9D8F");
    public static readonly Color TrousersDarkTeal = Color.Hex("#264653");
    public static readonly Color CapSand = Color.Hex("#E9C46A");
    public static readonly Color ShirtWhite = Color.Hex("#FFFFFF");
    public static readonly Color TrousersBlack = Color.Hex("#1B1B1E");
    public static readonly Color CapCrimson = Color.Hex("#D62828");
    public static readonly Color ShirtBlack = Color.Hex("#1B1B1E");
    public static readonly Color TrousersSnow = Color.Hex("#F1FAEE");
    public static readonly Color CapGold = Color.Hex("#FFC93C");

    // The worlds' decorations: meadow bushes, desert rocks and cacti, snowmen and pines, island palms and shells.
    public static readonly Color Bush = Color.Hex("#3B8F47");
    public static readonly Color BushLight = Color.Hex("#45A052");
    public static readonly Color FlowerPink = Color.Hex("#FF8FB1");
    public static readonly Color FlowerYellow = Color.Hex("#FFE066");
    public static readonly Color Rock = Color.Hex("#A8643A");
    public static readonly Color RockLight = Color.Hex("#C27B4C");
    public static readonly Color Cactus = Color.Hex("#4E9A4A");
    public static readonly Color CactusFlower = Color.Hex("#FF6F91");
    public static readonly Color SnowmanOutline = Color.Hex("#B9CFE0");
    public static readonly Color SnowmanNose = Color.Hex("#FF8A3D");
    public static readonly Color SnowmanScarf = Color.Hex("#E84A5F");
    public static readonly Color PineTrunk = Color.Hex("#6B4A32");
    public static readonly Color PineLow = Color.Hex("#2C5E50");
    public static readonly Color PineHigh = Color.Hex("#34705F");
    public static readonly Color Shell = Color.Hex("#FFB6A3");
    public static readonly Color Starfish = Color.Hex("#FF7A59");
    public static readonly Color PalmTrunk = Color.Hex("#A0703F");
    public static readonly Color PalmLeaf = Color.Hex("#2E9E5E");
    public static readonly Color Coconut = Color.Hex("#6B4A2A");

    // Text outlines.
    public static readonly Color TextOutline = new(0, 0, 0, 90);
    public static readonly Color LightTextOutline = new(0, 0, 0, 70);
    /// <summary>
    /// Solid brown, unlike the two translucent black outlines above it, so its tone does not depend
    /// on the colour of the button underneath.
    /// </summary>
    public static readonly Color GoldButtonTextOutline = Color.Hex("#A86A00");

    // The upgrade pictures and the club button.
    public static readonly Color IconBucket = Color.Hex("#E84A5F");
    public static readonly Color IconCartRoof = Color.Hex("#F6E7CB");
    public static readonly Color IconCartPost = Color.Hex("#DDE3EA");
    public static readonly Color IconCartSeat = Color.Hex("#E84A5F");
    public static readonly Color IconCartWheel = Color.Hex("#2B3440");
    public static readonly Color ClubButtonEdge = Color.Hex("#6E40A8");

    // The level on the heads-up display, and the worlds button's globe.
    public static readonly Color LevelBarBack = Color.Hex("#0F1722B0");
    public static readonly Color LevelBarFill = Color.Hex("#7ED957");
    public static readonly Color GlobeSea = Color.Hex("#3D8BD9");
    /// <summary>
    /// Equal to LevelBarFill but independent of it, so the level bar can be recoloured without
    /// changing the globe's land.
    /// </summary>
    public static readonly Color GlobeLand = Color.Hex("#7ED957");

    // The popups: card, title bar and close button, and the buttons and pictures inside them.
    public static readonly Color PopupDim = new(10, 20, 30, 150);
    public static readonly Color PopupCard = Color.Hex("#FFF8EC");
    /// <summary>
    /// The small result boxes of the welcome-back popup are white with this as a 2-unit outline. On
    /// a cream like PopupCard (255, 248, 236) white differs by only 0, 7 and 19 steps, so the
    /// outline is what makes such a box visible.
    /// </summary>
    public static readonly Color PopupCardEdge = Color.Hex("#E9D9BE");
    public static readonly Color PopupTitleBar = Color.Hex("#2E7D4F");
    public static readonly Color CloseButton = Color.Hex("#E84A5F");
    public static readonly Color CloseButtonEdge = Color.Hex("#B8364A");
    public static readonly Color ConsolePanel = Color.Hex("#141C26F2");
    public static readonly Color ConsoleEdge = Color.Hex("#5C6B7A");
    public static readonly Color ConsoleField = Color.Hex("#0B1118");
    public static readonly Color ConsoleFieldEdge = Color.Hex("#3A4756");
    public static readonly Color TestMarker = Color.Hex("#FF2BD6");
    public static readonly Color DeclineButton = Color.Hex("#A3ADB8");
    public static readonly Color DeclineButtonEdge = Color.Hex("#87919C");
    public static readonly Color QuitButton = Color.Hex("#E84A5F");
    public static readonly Color QuitButtonEdge = Color.Hex("#B8364A");
    public static readonly Color LevelUpGlow = Color.Hex("#FFE9A8");
    /// <summary>
    /// The name is also that of the type whose Build makes the popup's reward box. Other code
    /// writes Palette.RewardBox and the two don't clash, but inside this class the bare name means
    /// the colour.
    /// </summary>
    public static readonly Color RewardBox = Color.Hex("#FFEFC7");
    public static readonly Color RewardBoxEdge = Color.Hex("#EBCB84");
    public static readonly Color UnlocksText = Color.Hex("#23874F");
    public static readonly Color LikeGolfer = Color.Hex("#3D8BD9");

    // The world list: the level bar, each world's card with its states, and the small picture of its range.
    public static readonly Color WorldsLevelBarBack = Color.Hex("#D9CDB8");
    public static readonly Color WorldSubtextBox = Color.Hex("#F3EEE4");
    public static readonly Color PlayingBadge = Color.Hex("#E3F5E9");
    public static readonly Color PlayingBadgeInk = Color.Hex("#34B36B");
    public static readonly Color PlayButton = Color.Hex("#3D8BD9");
    public static readonly Color PlayButtonEdge = Color.Hex("#2C6CAD");
    public static readonly Color UnlockUnavailable = Color.Hex("#8C95A0D8");
    public static readonly Color UnlockUnavailableHint = Color.Hex("#D63C50");
    /// <summary>
    /// Opacity B8 is 184 of 255, about 72%, so a little over a quarter of what it covers stays
    /// visible. Raising it towards FF would hide the card's contents altogether.
    /// </summary>
    public static readonly Color LevelLockedCover = Color.Hex("#1E2A38B8");
    public static readonly Color SwatchSun = Color.Hex("#FFE066");
    public static readonly Color SwatchSettingSun = Color.Hex("#FF7A59");

    // Feedback on the range.
    public static readonly Color HurryRing = Color.Hex("#FFE15A");
    public static readonly Color PurchaseRing = Color.Hex("#FFC93C");
    public static readonly Color PurchaseSpark = Color.Hex("#FFFFFF");
    public static readonly Color TurfShine = Color.Hex("#FFFFF0");
    public static readonly Color TurfSparkle = Color.Hex("#FFFBD1");
    public static readonly Color SprinklerBase = Color.Hex("#7A8591");
    public static readonly Color SprinklerSpray = Color.Hex("#CFEFFFB0");
    // The boot scene: the splash and the consent screen.
    public static readonly Color SplashSky = Color.Hex("#7CC8EE");
    /// <summary>
    /// The splash repeats the range's greens under its own names: this equals Rough, and
    /// SplashFairway equals FairwayA. Retuning the turf leaves the splash as it was unless these
    /// are changed as well.
    /// </summary>
    public static readonly Color SplashHills = Color.Hex("#4FA556");
    public static readonly Color SplashFairway = Color.Hex("#6CC96E");
    public static readonly Color SplashTitle = Color.Hex("#FFFFFF");
    public static readonly Color SplashTitleOutline = Color.Hex("#1E5631");
    public static readonly Color SplashFlag = Color.Hex("#E84A5F");
    public static readonly Color SplashPole = Color.Hex("#F6F1E6");
    public static readonly Color SplashLoading = Color.Hex("#FFFFFFCC");
    /// <summary>
    /// ToggleOn and ToggleOff have the values of BuyGreen and BuyGrey, so on and off match the look
    /// of a button that can and can't be used. Nothing ties them together but the equal digits.
    /// </summary>
    public static readonly Color ToggleOn = Color.Hex("#34B36B");
    public static readonly Color ToggleOff = Color.Hex("#A3ADB8");
    public static readonly Color ToggleKnob = Color.Hex("#FFFFFF");
    public static readonly Color ConsentLink = Color.Hex("#2E6FB8");
    public static readonly Color ConsentWarning = Color.Hex("#D0344A");
    /// <summary>
    /// LevelBuilder.VideoButton gives this face to its video buttons and puts a BuyGrey twin in the
    /// same place, of which the ads show one or the other. The hue is thus the quickest sign that a
    /// video is ready, so keep it well apart from that grey, and dark enough for a white caption.
    /// </summary>
    public static readonly Color VideoOffer = Color.Hex("#F2B233");
    public static readonly Color VideoOfferEdge = Color.Hex("#C98A12");

    // The settings: its ways out of the game and the gear on the top bar.
    public static readonly Color LinkButton = Color.Hex("#3D8BD9");
    public static readonly Color LinkButtonEdge = Color.Hex("#2C6CAD");
    public static readonly Color Gear = Color.Hex("#E3E8EE");

    // Dollars, VIP, boosters, the time swap, the daily gift and the time away.
    public static readonly Color DollarBill = Color.Hex("#3FA95B");
    public static readonly Color DollarBillEdge = Color.Hex("#2A7D41");
    public static readonly Color DollarBillInner = Color.Hex("#8ED39B");
    public static readonly Color DollarInk = Color.Hex("#1F5E31");
    public static readonly Color VipBadge = Color.Hex("#FFC93C");
    public static readonly Color VipBadgeInk = Color.Hex("#6B3F00");
    public static readonly Color BoostChip = Color.Hex("#7B4FD6");
    public static readonly Color BoostChipEdge = Color.Hex("#5A36A8");
    public static readonly Color BoostRunning = Color.Hex("#34B36B");
    public static readonly Color BoostRunningEdge = Color.Hex("#23874F");
    public static readonly Color BoostBadgeSlow = Color.Hex("#3D8BD9");
    public static readonly Color BoostBadgeDay = Color.Hex("#2E9E8F");
    public static readonly Color BoostBadgeFast = Color.Hex("#E8873A");
    public static readonly Color BoostBadgeRocket = Color.Hex("#E84A5F");
    public static readonly Color BoostBadgeVideo = Color.Hex("#F2B233");
    public static readonly Color BoostCard = Color.Hex("#FFFFFF");
    public static readonly Color LeftBadge = Color.Hex("#2B3440");
    public static readonly Color RunningRibbon = Color.Hex("#34B36B");
    /// <summary>
    /// Equal to PopupTitleBar, so the chosen tab looks joined to a popup's title bar. TabIdle
    /// belongs to the dark panels, while TabInactive and TabInactiveText are the light partners of
    /// this one.
    /// </summary>
    public static readonly Color TabActive = Color.Hex("#2E7D4F");
    public static readonly Color TabInactive = Color.Hex("#D9CDB8");
    public static readonly Color TabInactiveText = Color.Hex("#6B7683");
    public static readonly Color ClockFace = Color.Hex("#FFFFFF");
    public static readonly Color ClockRim = Color.Hex("#3D8BD9");
    public static readonly Color ClockHand = Color.Hex("#2B3440");
    public static readonly Color GiftBox = Color.Hex("#E84A5F");
    public static readonly Color GiftLid = Color.Hex("#C73A4E");
    public static readonly Color GiftRibbon = Color.Hex("#FFC93C");
    /// <summary>
    /// Fills the bar for the first two hours away and also colours the round tick beside it, whose
    /// check mark is white; a pale green would make the mark vanish.
    /// </summary>
    public static readonly Color OfflineGreenBar = Color.Hex("#34B36B");
    /// <summary>
    /// Fills the bar for hours two to ten, its tick, and the round picture in the 10 H AWAY box.
    /// The shared colour ties that figure to the bar it belongs to, so keep it distinct from
    /// OfflineGreenBar.
    /// </summary>
    public static readonly Color OfflineBlueBar = Color.Hex("#3D8BD9");
    /// <summary>
    /// The track behind both bars. It is 6 units wider and 6 higher than the fill (22 against 16)
    /// with the fill set 3 in from the left, so it stays visible as a 3-unit rim even round a full
    /// bar, and needs contrast with both fills.
    /// </summary>
    public static readonly Color OfflineBarBack = Color.Hex("#E4DACA");
    public static readonly Color OfflineNote = Color.Hex("#23874F");
    /// <summary>
    /// Despite the name, the welcome-back popup uses this as a text colour, for the line saying the
    /// manager counts up to ten hours. That line and the one in NoManagerText stand at the same
    /// place, so the colour helps tell the two states apart.
    /// </summary>
    public static readonly Color ManagerBadge = Color.Hex("#2E5E8C");
    public static readonly Color NoManagerText = Color.Hex("#6B7683");
    public static readonly Color MoonNight = Color.Hex("#FFE9A8");
    public static readonly Color NightSky = Color.Hex("#2E4A7A");

    // The timed bonuses: the offer and its circle, the running bonus's chip, the pictures of the four bonuses, the
    // tiger outfit, the crazy cart's flames, the rain balls, double earnings and the drone.
    public static readonly Color OfferCard = Color.Hex("#FFF8EC");
    public static readonly Color OfferCardEdge = Color.Hex("#F2B233");
    public static readonly Color OfferCircle = Color.Hex("#F2B233");
    public static readonly Color OfferCircleBack = Color.Hex("#E9D9BE");
    public static readonly Color OfferInner = Color.Hex("#FFFFFF");
    public static readonly Color OfferShine = Color.Hex("#FFFFFFE6");
    public static readonly Color BonusChip = Color.Hex("#1E2A38");
    public static readonly Color BonusChipEdge = Color.Hex("#F2B233");
    public static readonly Color BonusChipBar = Color.Hex("#F2B233");
    /// <summary>
    /// White at 33, which is 51 of 255 or 20%, lightens the chip beneath it: over BonusChip (30,
    /// 42, 56) it gives about (75, 85, 96). The track therefore follows the chip's colour when that
    /// is retuned.
    /// </summary>
    public static readonly Color BonusChipBarBack = Color.Hex("#FFFFFF33");
    public static readonly Color GoldenBallEdge = Color.Hex("#C98A12");
    public static readonly Color RainCloud = Color.Hex("#FFFFFF");
    public static readonly Color RainCloudShade = Color.Hex("#D6E4EE");
    public static readonly Color RainStreak = Color.Hex("#8FC9EE");
    public static readonly Color TigerOrange = Color.Hex("#F28A1C");
    public static readonly Color TigerStripe = Color.Hex("#2A1A10");
    public static readonly Color TigerMuzzle = Color.Hex("#FFF4E6");
    public static readonly Color TigerAura = Color.Hex("#FF7A1A");
    public static readonly Color CrazyCartBody = Color.Hex("#E84A5F");
    public static readonly Color CrazyFlameHot = Color.Hex("#FFE15A");
    public static readonly Color CrazyFlame = Color.Hex("#FFA22B");
    public static readonly Color CrazyFlameDeep = Color.Hex("#FF5A36");
    public static readonly Color CrazyFlamePink = Color.Hex("#FF4FA3");
    public static readonly Color SpeedLine = Color.Hex("#FFFFFFB0");
    public static readonly Color RainBall = Color.Hex("#FFFFFF");
    /// <summary>
    /// RainBall is the same white as Ball, so this translucent blue, 90 of 255, is what sets the
    /// two apart from each other; ordinary balls have a black outline.
    /// </summary>
    public static readonly Color RainBallOutline = new(40, 90, 140, 90);
    public static readonly Color DoubleBadge = Color.Hex("#34B36B");
    public static readonly Color DoubleBadgeEdge = Color.Hex("#23874F");
    public static readonly Color DoubleRunning = Color.Hex("#2A9256");
    public static readonly Color DroneBody = Color.Hex("#37424F");
    public static readonly Color DroneArm = Color.Hex("#5C6B7A");
    public static readonly Color DroneRotor = Color.Hex("#D9E2EA99");
    /// <summary>
    /// Opacity 30 is 48 of 255, about 19%, much fainter than DroneRotor's 99 (60%). The disc only
    /// hints at the sweep of the blades and leaves what is under it visible.
    /// </summary>
    public static readonly Color DroneRotorDisc = Color.Hex("#FFFFFF30");
    public static readonly Color DroneHub = Color.Hex("#1E2630");
    public static readonly Color DroneLight = Color.Hex("#5CFF8A");
    public static readonly Color DroneCrate = Color.Hex("#C98A4B");
    public static readonly Color DroneCrateEdge = Color.Hex("#8A5A2E");
    public static readonly Color DroneShadow = new(0, 0, 0, 55);
    // The balancing run's chart: the balance, the income, the level and the worlds' openings.
    public static readonly Color ChartCoins = Color.Hex("#E09B1A");
    public static readonly Color ChartIncome = Color.Hex("#34B36B");
    public static readonly Color ChartLevel = Color.Hex("#3D8BD9");
    public static readonly Color ChartWorld = Color.Hex("#8E5CC9");
    // The statistics: the figures' tiles, the chart's paper, grid, filled area and line.
    public static readonly Color StatTile = Color.Hex("#FFFFFF");
    public static readonly Color StatTileEdge = Color.Hex("#E9D9BE");
    public static readonly Color ChartPaper = Color.Hex("#FFFFFF");
    public static readonly Color ChartGrid = Color.Hex("#EDE3D2");
    /// <summary>
    /// Solid, so wherever it is painted over ChartGrid it hides the grid lines; an opacity pair at
    /// the end would let them through.
    /// </summary>
    public static readonly Color ChartFill = Color.Hex("#BFE6CB");
    public static readonly Color ChartLine = Color.Hex("#2E9E5B");
    // The city.
    public static readonly Color CityGround = Color.Hex("#C9CCC4");
    public static readonly Color Asphalt = Color.Hex("#5E6772");
    public static readonly Color AsphaltEdge = Color.Hex("#4E5660");
    public static readonly Color LaneMark = Color.Hex("#F3EFE2");
    public static readonly Color Crossing = Color.Hex("#E9E6DC");
    public static readonly Color Sidewalk = Color.Hex("#DADDE2");
    public static readonly Color Kerb = Color.Hex("#B7BCC4");
    public static readonly Color Park = Color.Hex("#7CC576");
    public static readonly Color ParkEdge = Color.Hex("#63AE5E");
    public static readonly Color ParkPath = Color.Hex("#EADFC2");
    public static readonly Color Pond = Color.Hex("#6EC3E8");
    public static readonly Color PondEdge = Color.Hex("#4FA8D0");
    public static readonly Color Plaza = Color.Hex("#E8DCC6");
    public static readonly Color PlazaEdge = Color.Hex("#D3C4A8");
    /// <summary>
    /// The field is read-only but its elements are not: writing to BuildingWalls[0] would recolour
    /// it for all later readers, so treat the array as fixed. Indexes run from 0 to 5. An index
    /// wrapped by the length, such as 7 % 6 = 1, gives E9B89A, and adding or moving an entry shifts
    /// such picks.
    /// </summary>
    public static readonly Color[] BuildingWalls =
    [
        Color.Hex("#F3D9B1"), Color.Hex("#E9B89A"), Color.Hex("#CFE0F0"), Color.Hex("#F6E7CB"), Color.Hex("#D8C7E8"), Color.Hex("#BFE3D0"),
    ];
    /// <summary>
    /// Six entries like BuildingWalls, so an index valid for one fits the other. If only one of
    /// them grows, its index 6 runs past the end of the other.
    /// </summary>
    public static readonly Color[] BuildingRoofs =
    [
        Color.Hex("#C8553D"), Color.Hex("#5C7A99"), Color.Hex("#7A8C5C"), Color.Hex("#A0645A"), Color.Hex("#4F6D8A"), Color.Hex("#8A6FA8"),
    ];
    /// <summary>
    /// Black at 30, which is 48 of 255 or about 19%, so one colour gives a darker shade of each
    /// roof: on the first, C8553D, red goes from 200 to about 162.
    /// </summary>
    public static readonly Color RoofDetail = Color.Hex("#00000030");
    public static readonly Color BuildingShadow = new(20, 30, 40, 55);
    public static readonly Color Taxi = Color.Hex("#FFCC33");
    public static readonly Color TaxiEdge = Color.Hex("#B8860B");
    public static readonly Color TaxiGlass = Color.Hex("#3B4A5C");
    public static readonly Color TaxiSign = Color.Hex("#E84A5F");
    /// <summary>
    /// The 90 here is hexadecimal, 144 of 255 or about 56%. It isn't the decimal 90 of a
    /// constructor colour such as TextOutline, which is about 35%.
    /// </summary>
    public static readonly Color TaxiTrail = Color.Hex("#FFFFFF90");
    public static readonly Color TaxiFever = Color.Hex("#FF5FD2");
    public static readonly Color Headlight = Color.Hex("#FFE27A80");
    public static readonly Color RewardCarBody = Color.Hex("#E84A5F");
    public static readonly Color RewardCarStripe = Color.Hex("#FFC93C");
    /// <summary>
    /// Five entries, one fewer than the building arrays, so the last valid index is 4 and an index
    /// made for those can run past the end here.
    /// </summary>
    public static readonly Color[] CustomerShirts = [Color.Hex("#3D8BD9"), Color.Hex("#E8873A"), Color.Hex("#8E5CC9"), Color.Hex("#34B36B"), Color.Hex("#E84A5F")];
    public static readonly Color CustomerSkin = Color.Hex("#F1C7A0");
    public static readonly Color WaitBubble = Color.Hex("#FFFFFF");
    public static readonly Color WaitBubbleEdge = Color.Hex("#2B3440");
    /// <summary>
    /// At 165 of 255, about 65%, this keeps some 35% of the scene and pulls it towards blue: white
    /// becomes about (100, 106, 135). It dims what was drawn before it, so a light such as
    /// WindowLight keeps its full warmth only when drawn after it.
    /// </summary>
    public static readonly Color NightOverlay = new(16, 24, 70, 165);
    public static readonly Color WindowLight = Color.Hex("#FFE08AE0");
    /// <summary>
    /// Opacity 70 is hexadecimal, 112 of 255 or about 44%, half that of WindowLight's E0 (224), so
    /// the landmark shows through its own glow.
    /// </summary>
    public static readonly Color LandmarkGlow = Color.Hex("#FFE9A870");
    public static readonly Color[] LandmarkColors = [Color.Hex("#E0A458"), Color.Hex("#5FB7E5"), Color.Hex("#D9534F"), Color.Hex("#F2EDE4"), Color.Hex("#8FA7C9")];
    public static readonly Color Scaffold = Color.Hex("#C9A36A");
    public static readonly Color BuildLot = Color.Hex("#D8C39A");
    public static readonly Color LockedBadge = Color.Hex("#7D8793");
    public static readonly Color CityHudCard = Color.Hex("#1E2A38");
    public static readonly Color FeverButton = Color.Hex("#8E5CC9");
    public static readonly Color FeverButtonEdge = Color.Hex("#6A3FA0");
    public static readonly Color CityButton = Color.Hex("#3D8BD9");
    public static readonly Color CityButtonEdge = Color.Hex("#2A6AAD");

    // The achievements: unlocked rows warm and golden, locked ones grey; the trophy; the toast.
    public static readonly Color AchievementDoneCard = Color.Hex("#FFF3D1");
    public static readonly Color AchievementLockedCard = Color.Hex("#ECEFF2");
    public static readonly Color AchievementCardEdge = Color.Hex("#E3D5B8");
    public static readonly Color AchievementLockedBadge = Color.Hex("#A3ADB8");
    public static readonly Color AchievementDoneBadge = Color.Hex("#2B3A4A");
    public static readonly Color AchievementBarBack = Color.Hex("#D3D9E0");
    public static readonly Color AchievementBarLocked = Color.Hex("#5FA8E8");
    public static readonly Color AchievementRewardDone = Color.Hex("#D9F2DF");
    public static readonly Color AchievementRewardLocked = Color.Hex("#DDE2E7");
    /// <summary>
    /// Trophy and TrophyShade repeat the values of Gold and GoldDark, so the cup matches the coins
    /// only as long as both pairs are changed together.
    /// </summary>
    public static readonly Color Trophy = Color.Hex("#FFC93C");
    public static readonly Color TrophyShade = Color.Hex("#E09B1A");
    public static readonly Color ToastBack = Color.Hex("#1E2A38");
    public static readonly Color ToastEdge = Color.Hex("#FFC93C");
    /// <summary>
    /// This face and its edge equal VideoOffer and VideoOfferEdge. Giving the offers a new colour
    /// leaves this button alone, which also ends the match between them.
    /// </summary>
    public static readonly Color AchievementsButton = Color.Hex("#F2B233");
    public static readonly Color AchievementsButtonEdge = Color.Hex("#C98A12");
}
