/*
 * Tells RecordedAnalytics which cast a parameter's value needs.
 */
namespace Spindrift.Game.Services;

public enum ParameterType
{
    STRING = 0,
    DOUBLE = 1,
}
