namespace Lumora.Game.Data.Screens;

/// <summary>What the information popup says about each item, by <see cref="TypeTitleInfo"/>.</summary>
public sealed class DataPopupInfoConfig : Asset, IValidated
{
    public List<DataElementPopupInfoConfig> listDataPopup = [];

    public void Validate(ContentCheck check)
    {
        check.Exactly(Enum.GetValues<TypeTitleInfo>().Count(item => item != TypeTitleInfo.NONE), listDataPopup);
        check.InEnumOrder(listDataPopup.Select(row => row.typePopup), nameof(listDataPopup));
    }
}

/// <summary>One item's row. Its layout decides its class: the layouts for cards also name the unit.</summary>
public abstract class DataElementPopupInfoConfig : IContentValue<DataElementPopupInfoConfig>
{
    public TypeTitleInfo typePopup;
    public TypeInfo typeInfo;
    public required TextKey txtTitle;
    public required Picture imgIcon;
    public TextKey content;

    public static DataElementPopupInfoConfig Read(ContentValue value) =>
        value.Entries.FirstOrDefault(entry => entry.Key.Text == nameof(typeInfo)).Value?.As<TypeInfo>() switch
        {
            TypeInfo.INFO_FRAG_SHIP => value.As<DataElementPopupInfoShipConfig>(),
            TypeInfo.INFO_FRAG_AE => value.As<DataElementPopupInfoAEConfig>(),
            TypeInfo.INFO_FRAG_SE => value.As<DataElementPopupInfoSEConfig>(),
            TypeInfo.INFO_FRAG_SATELLITE => value.As<DataElementPopupInfoSatelliteConfig>(),
            _ => value.As<DataElementPopupInfoItemConfig>(),
        };
}

/// <summary>The row of an item that a text describes.</summary>
public sealed class DataElementPopupInfoItemConfig : DataElementPopupInfoConfig, IValidated
{
    public void Validate(ContentCheck check) => check.Require(!content.IsEmpty, $"{typePopup} needs a content text");
}

/// <summary>The row of an aircraft or its cards.</summary>
public sealed class DataElementPopupInfoShipConfig : DataElementPopupInfoConfig
{
    public required TypeAircraft typeShip;
}

/// <summary>The row of a wing gun's cards.</summary>
public sealed class DataElementPopupInfoAEConfig : DataElementPopupInfoConfig
{
    public required TypeAE typeAE;
}

/// <summary>The row of a support ship's cards.</summary>
public sealed class DataElementPopupInfoSEConfig : DataElementPopupInfoConfig
{
    public required TypeSE typeSE;
}

/// <summary>The row of a satellite's cards.</summary>
public sealed class DataElementPopupInfoSatelliteConfig : DataElementPopupInfoConfig
{
    public required TypeSatellite typeSatellite;
}
