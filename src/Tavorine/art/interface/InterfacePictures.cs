namespace Tavorine.Art.Interface;

/// <summary>
/// Resource paths of the interface pictures, for the screen layout. Sliced faces carry nine-patch edges
/// (<c>Picture.Slice</c>) and keep their soft shadow inside the picture.
/// </summary>
public static class InterfacePictures
{
    // Picture lists the game loads by index.
    public const string CategoryButtons = "Sprites/botones/categorias";
    public const string CategoryButtonsSelected = "Sprites/botones/categoriaSeleccion";
    public const string Buttons = "Sprites/botones/botones";
    /// <summary>Index of the plain option-button face in <see cref="Buttons"/>.</summary>
    public const int OptionButtonPlainIndex = 53;
    /// <summary>The marked option-button face is this index of <see cref="OptionButtonMarkedList"/>.</summary>
    public const string OptionButtonMarkedList = "Sprites/fondo/fondo";
    public const int OptionButtonMarkedIndex = 3;

    // Nine-patch faces.
    public const string Panel = "Sprites/ui/panel";
    public const string PanelHeader = "Sprites/ui/panelHeader";
    public const string PrimaryButton = "Sprites/ui/buttonPrimary";
    public const string SecondaryButton = "Sprites/ui/buttonSecondary";
    public const string RoundButton = "Sprites/ui/buttonRound";
    public const string ItemTile = "Sprites/ui/itemTile";
    public const string ItemTileSelected = "Sprites/ui/itemTileSelected";
    public const string CategoryBar = "Sprites/ui/categoryBar";
    public const string InputField = "Sprites/ui/inputField";
    public const string ToggleOn = "Sprites/ui/toggleOn";
    public const string ToggleOff = "Sprites/ui/toggleOff";
    public const string SliderTrack = "Sprites/ui/sliderTrack";
    public const string SliderFill = "Sprites/ui/sliderFill";
    public const string SliderHandle = "Sprites/ui/sliderHandle";
    public const string ScrollTrack = "Sprites/ui/scrollTrack";
    public const string ScrollHandle = "Sprites/ui/scrollHandle";
    public const string DialogBackdrop = "Sprites/ui/dialogBackdrop";
    public const string Tooltip = "Sprites/ui/tooltip";

    // Icons, 128 × 128 on a transparent ground.
    public const string IconMenu = "Sprites/ui/icons/menu";
    public const string IconSave = "Sprites/ui/icons/save";
    public const string IconShare = "Sprites/ui/icons/share";
    public const string IconCamera = "Sprites/ui/icons/camera";
    public const string IconGif = "Sprites/ui/icons/gif";
    public const string IconFlip = "Sprites/ui/icons/flip";
    public const string IconColour = "Sprites/ui/icons/colour";
    public const string IconLayerOrder = "Sprites/ui/icons/layerOrder";
    public const string IconMoveUp = "Sprites/ui/icons/moveUp";
    public const string IconMoveDown = "Sprites/ui/icons/moveDown";
    public const string IconMoveBack = "Sprites/ui/icons/moveBack";
    public const string IconRandom = "Sprites/ui/icons/random";
    public const string IconReset = "Sprites/ui/icons/reset";
    public const string IconStore = "Sprites/ui/icons/store";
    public const string IconChest = "Sprites/ui/icons/chest";
    public const string IconFreeItem = "Sprites/ui/icons/freeItem";
    public const string IconScene = "Sprites/ui/icons/scene";
    public const string IconClose = "Sprites/ui/icons/close";
    public const string IconDelete = "Sprites/ui/icons/delete";
    public const string IconSettings = "Sprites/ui/icons/settings";
    public const string IconSoundOn = "Sprites/ui/icons/soundOn";
    public const string IconSoundOff = "Sprites/ui/icons/soundOff";
    public const string IconMusicOn = "Sprites/ui/icons/musicOn";
    public const string IconMusicOff = "Sprites/ui/icons/musicOff";
    public const string IconPlay = "Sprites/ui/icons/play";
    public const string IconBack = "Sprites/ui/icons/back";
    public const string IconInfo = "Sprites/ui/icons/info";
    public const string IconPlus = "Sprites/ui/icons/plus";
    public const string IconCheck = "Sprites/ui/icons/check";
    public const string IconCross = "Sprites/ui/icons/cross";
    public const string IconLoad = "Sprites/ui/icons/load";
    public const string IconBio = "Sprites/ui/icons/bio";
    public const string IconFullscreen = "Sprites/ui/icons/fullscreen";
    public const string IconText = "Sprites/ui/icons/text";
    public const string IconLock = "Sprites/ui/icons/lock";
    public const string IconStar = "Sprites/ui/icons/star";
    public const string IconEyedropper = "Sprites/ui/icons/eyedropper";
    public const string IconMinus = "Sprites/ui/icons/minus";
    /// <summary>The "none" tile of the item panels: a ring with a stroke through it.</summary>
    public const string IconNone = "Sprites/ui/icons/none";

    // Pictures named by the game's components.
    /// <summary>`subirFondo`: the first tile of the background panel, which opens the picture picker.</summary>
    public const string UploadBackground = "Sprites/ui/subirFondo";
    /// <summary>`adImage`: the badge of locked items that the store unlocks.</summary>
    public const string AdStoreBadge = "Sprites/ui/adImage";
    /// <summary>`adImage2`: the badge of locked items that a video unlocks.</summary>
    public const string AdVideoBadge = "Sprites/ui/adImage2";
    /// <summary>`adImage` as a locked item's button shows it: clear over the item, the store badge in a corner.</summary>
    public const string LockedStoreBadge = "Sprites/ui/adImageTile";
    /// <summary>`adImage2` as a locked item's button shows it: clear over the item, the video badge in a corner.</summary>
    public const string LockedVideoBadge = "Sprites/ui/adImage2Tile";
    /// <summary>`moneda`: the coin.</summary>
    public const string Coin = "Sprites/ui/moneda";
    public const string ChestClosed = "Sprites/ui/chestClosed";
    public const string ChestOpen = "Sprites/ui/chestOpen";

    // Start and loading screens.
    public const string Logo = "Sprites/ui/logo";
    public const string StartBackground = "Sprites/ui/startBackground";
    public const string ProgressFrame = "Sprites/ui/progressFrame";
    public const string ProgressFill = "Sprites/ui/progressFill";
    public const string LoadingSpinner = "Sprites/ui/loadingSpinner";
    public const string LoadingMascot = "Sprites/ui/loadingMascot";

    // Colour picker.
    /// <summary>512 × 256: hue across; white at the top, full colour in the middle row, black at the bottom.</summary>
    public const string ColourPalette = "Sprites/ui/colourPalette";
    /// <summary>512 × 48: white at the left to black at the right.</summary>
    public const string DarkPalette = "Sprites/ui/darkPalette";
    /// <summary>512 × 48: the full hues, left to right.</summary>
    public const string HueStrip = "Sprites/ui/hueStrip";
    public const string PickerRing = "Sprites/ui/pickerRing";
    public const string PickerBar = "Sprites/ui/pickerBar";
    public const string ColourSwatch = "Sprites/ui/colourSwatch";

    /// <summary>The index in <see cref="Buttons"/> of the round button showing <paramref name="iconPath"/>, or −1.</summary>
    public static int ButtonIndexOf(string iconPath) => ButtonList.IndexOf(iconPath);
}
