using CaseCraft.Engine.Core;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Tests;

public class CopiedRecordsTests
{
    // A [Serializable] record of the game is one that a copied object takes along; the marker is
    // what the copier (and a trimmed build) goes by, so the two never drift apart.
    [Fact]
    public void EverySerializableRecordOfTheEngineAndTheGameIsCopiedWithItsOwner()
    {
        var records = new[] { typeof(Component).Assembly, typeof(SaveData).Assembly }
            .SelectMany(a => a.GetTypes())
#pragma warning disable SYSLIB0050 // the attribute is exactly what is checked here
            .Where(t => t.IsClass && t.IsSerializable && !typeof(Delegate).IsAssignableFrom(t) && !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
#pragma warning restore SYSLIB0050
            .ToArray();

        Assert.NotEmpty(records);
        Assert.Empty(records.Where(t => !typeof(ICopiedWithOwner).IsAssignableFrom(t)).Select(t => t.FullName));
    }
}
