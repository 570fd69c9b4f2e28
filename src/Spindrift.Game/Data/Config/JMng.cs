namespace Spindrift.Game.Data.Config;

/// <summary>The reader without a document that record readers use on objects they pass explicitly.</summary>
public static class JMng
{
    public static readonly JSONManager Reader = new();
}
