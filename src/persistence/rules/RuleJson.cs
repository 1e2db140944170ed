using System.Text.Json.Serialization;
using Quillbex.Puzzle;

namespace Quillbex.Persistence;

/// <summary>The records that come from outside as JSON.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(JourneyAssetData))]
[JsonSerializable(typeof(JourneyRemoteConfig))]
[JsonSerializable(typeof(LevelRemoteConfig))]
[JsonSerializable(typeof(PairOnStageData))]
[JsonSerializable(typeof(StageListDifficult))]
[JsonSerializable(typeof(TrainingModeUnlockingCondition))]
sealed partial class RuleJson : JsonSerializerContext;
