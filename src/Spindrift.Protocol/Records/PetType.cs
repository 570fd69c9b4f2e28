namespace Spindrift.Protocol.Records;

public enum PetType
{
    Pig = 0,
    Wolf = 1,
    Duck = 2,
    Elephant = 3,
    Fox = 4,
    Parrot = 5,
}
