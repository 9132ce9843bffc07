namespace Lumora.Protocol;

// A gift code, posted to /Tarvek/gift_code, and the server's answer, both read by field name.

public sealed class GiftCodeRequest
{
    public string? gift_code;
    public string? player_id;
    public string? package_name;
    public int version;
}

/// <summary>1 accepted, 0 no such code, 2 already redeemed, 4 expired.</summary>
public sealed class ResultData
{
    public int errorCode;

    /// <summary>With 1: a JSON object of gift kind names and amounts, such as {"COIN":5000}.</summary>
    public string? data;
}
