namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The integer keys the game asks the asset-loading system for: templates are only built through
/// <c>IAssetProvider.Instantiate</c>, the other keys are read through <c>IAssetProvider.GetAsset</c>. The cache's key
/// map (content/settings/AddressableCache.json) gives catalogue locations these values, so the two must agree.
/// </summary>
public static class AddrKey
{
    // Scene-object templates.
    public const int Object_GGameController_Template = 1000001; // game controller, instantiated by the level scene's process root
    public const int Object_GGameUpdater_Template = 1000002; // level frame tick hub, instantiated by the level scene's process root before the controller
    public const int Object_GGameBoard_Template = 1000003; // the board
    public const int Object_GimmickShutter_Template = 1000004; // shutter gimmick
    public const int Object_GimmickBomb_Template = 1000005; // bomb gimmick
    public const int Object_GimmickIce_Template = 1000006; // ice gimmick
    public const int Object_RopeNode_Template = 1000007; // one node of a rope or chain
    public const int Object_RopeController_Template = 1000008; // rope between two screws
    public const int Object_GimmickRope_Template = 1000009; // rope gimmick on a screw
    public const int Object_ChainController_Template = 1000010; // chain between two screws
    public const int Object_GimmickChainVictim_Template = 1000011; // chained screw's gimmick
    public const int Object_GimmickChainRoot_Template = 1000012; // chain root gimmick
    public const int Object_GimmickKey_Template = 1000013; // key gimmick
    public const int Object_GimmickLock_Template = 1000014; // lock gimmick
    public const int Object_Box_Template = 1000015; // a box
    public const int Object_BoxHoleIndexer_Template = 1000016; // a hole of a box
    public const int Object_AcrylHole_Template = 1000017; // a hole of a plate
    public const int Object_ItemSetRoot_Template = 1000018; // root of a plate set
    public const int Object_VelmoraOrigin_Template = 1000019; // a screw
    public const int Object_AcrylRootPhysics_Template = 1000020; // a plate
    public const int Object_Stash_Template = 1000021; // a stash slot
    public const int Object_BoxLineSeparator_Template = 1000022; // separator of the box row

    // Assets.
    public const int BoxConfigTableSO_BoxSpriteTable_Asset = 1000023; // box sprite table
    public const int ScrewSkeletonConfigSO_ScrewSkeletonConfig_Asset = 1000024; // screw skin table
    public const int AcrylSpriteConfigSO_AcrylSpriteConfig_Asset = 1000025; // plate sprite settings
    public const int AcrylGradationSettingSO_AcrylGradationSetting_Asset = 1000026; // plate gradation settings
    public const int BoxConfigTableSO_BoxSpriteTableSimply_Asset = 1000027; // box sprite table in use
    public const int Shader_SpriteLitDefault_Shader = 1000028; // lit sprite shader of the shatter fragments
    public const int Shader_SpriteUnlitDefault_Shader = 1000029; // unlit sprite shader
    public const int Texture2D_btnbagicgreen_Png = 1000030; // button texture
    public const int Texture2D_btnbagicwhite_Png = 1000031; // button texture
    public const int Texture2D_btnbagicred_Png = 1000032; // button texture
    public const int Texture2D_btnbagicgray_Png = 1000033; // button texture
    public const int Texture2D_iconMedia_Png = 1000034; // media icon of the claimable button of the daily reward screen
    public const int Texture2D_imagecaticon_Png = 1000035; // cat icon
    public const int Texture2D_TMSUIiconlock_Png = 1000036; // lock icon of the later buttons of the daily reward screen
    public const int Texture2D_gaugeon_Png = 1000037; // filled gauge cell of the daily reward screen
    public const int Texture2D_gaugeoff_Png = 1000038; // empty gauge cell of the daily reward screen
    public const int Texture2D_contcollectionbtnreceived_Png = 1000039; // collection step frame, received
    public const int Texture2D_contcollectionbtnunlocked_Png = 1000040; // collection step frame, unlocked
    public const int Texture2D_contcollectionbtnlocked_Png = 1000041; // collection step frame, locked
    public const int Texture2D_contcollectioniconcatgray_Png = 1000042; // collection cat icon, grey
    public const int Texture2D_contcollectioniconcatyellow_Png = 1000043; // collection cat icon, yellow
    public const int Texture2D_boxcushion_Png = 1000044; // plain box hole and stash slot cushion
    public const int Texture2D_boxcushionstar_Png = 1000045; // star box hole cushion
    public const int Texture2D_boxstar_Png = 1000046; // box star
    public const int Texture2D_hole_Png = 1000047; // stash slot hole
    public const int Texture2D_Gold_Png = 1000048; // gold reward icon
    public const int Texture2D_Stash_Png = 1000049; // extra stash slot item icon
    public const int Texture2D_Hammer_Png = 1000050; // hammer item icon
    public const int Texture2D_Heart_Png = 1000051; // heart icon
    public const int Texture2D_ToolBox_Png = 1000052; // toolbox item icon
    public const int Texture2D_UnlimitedHeart_Png = 1000053; // unlimited heart icon
    public const int Texture2D_imageheartB_Png = 1000054; // heart image
    public const int Texture2D_imageheartB1_Png = 1000055; // heart image of the leave-to-lobby screen
    public const int Texture2D_itemmagnet_Png = 1000056; // magnet item icon
    public const int Texture2D_CatCoin_Png = 1000057; // cat coin icon
    public const int Texture2D_imagecoin3_Png = 1000058; // coin pile icon of collection and spin-wheel rewards
    public const int TextFontAsset_CommonFonts_Asset = 1000059; // font asset of the text library
    public const int TextFontAsset_JC_Asset = 1000060; // font asset of the text library
}
