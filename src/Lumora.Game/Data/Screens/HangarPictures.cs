/*
 * Groups the hangar's picture arrays into four assets, for aircraft skills, wing guns, support
 * ships and satellites. A picture's position in its array stands for an enum value, and each
 * Validate checks its arrays against the enum that they follow. The four classes do not use one
 * another; DataUIConfig refers to the first and picks its skill icons there.
 */
namespace Lumora.Game.Data.Screens;

/// <summary>The icons of the aircraft's skills, by kind of skill.</summary>
public sealed class DataUIAircraftLobbyConfig : Asset, IValidated
{
    /// <summary>
    /// DataUIConfig looks icons up here by the skill's number. A number outside the array, such as
    /// -1, gets entry 0 instead, so the array must not be empty.
    /// </summary>
    public Picture[] imgEnablePassiveSkill = [];
    public Picture[] imgDisablePassiveSkill = [];
    public Picture[] imgActiveSkills = [];
    public Picture[] imgDisableActiveSkills = [];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeSkillPassive>(imgEnablePassiveSkill);
        check.OneForEach<TypeSkillPassive>(imgDisablePassiveSkill);
        check.OneForEach<TypeSkillActive>(imgActiveSkills);
        check.OneForEach<TypeSkillActive>(imgDisableActiveSkills);
    }
}

/// <summary>The hangar's pictures of the wing guns.</summary>
public sealed class DataUIAELobbyConfig : Asset, IValidated
{
    public Picture[] imgEnableAE = [];
    public Picture[] imgDisableAE = [];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeAE>(imgEnableAE);
        check.OneForEach<TypeAE>(imgDisableAE);
    }
}

/// <summary>The hangar's pictures of the support ships.</summary>
public sealed class DataUISELobbyConfig : Asset, IValidated
{
    public Picture[] imgEnableSE = [];
    public Picture[] imgDisableSE = [];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeSE>(imgEnableSE);
        check.OneForEach<TypeSE>(imgDisableSE);
    }
}

/// <summary>The hangar's pictures of the satellites and their skills.</summary>
public sealed class DataUISatelliteLobbyConfig : Asset, IValidated
{
    public Picture[] imgEnableSkillSatellite = [];
    public Picture[] imgDisableSkillSatellite = [];
    public Picture[] imgEnableSatellite = [];
    public Picture[] imgDisableSatellite = [];
    public Picture[] imgSatelliteUpgrade = [];
    public Picture[] imgEnableSatelliteMainMenu = [];

    public void Validate(ContentCheck check)
    {
        // Two enums are at work here: the first two arrays follow the skills, the other four the
        // satellites, so a new satellite needs a picture in four arrays.
        check.OneForEach<TypeSkillSatellite>(imgEnableSkillSatellite);
        check.OneForEach<TypeSkillSatellite>(imgDisableSkillSatellite);
        check.OneForEach<TypeSatellite>(imgEnableSatellite);
        check.OneForEach<TypeSatellite>(imgDisableSatellite);
        check.OneForEach<TypeSatellite>(imgSatelliteUpgrade);
        check.OneForEach<TypeSatellite>(imgEnableSatelliteMainMenu);
    }
}
