/*
 * Calling Grant throws Refused, the exception that Profile.Load catches to return false.
 */
namespace Lumora.Game.Tests.Architecture.Sample.Shop.Gifts;

public static class Grants
{
    public static void Grant() => throw new Refused();
}

public sealed class Refused : Exception;
