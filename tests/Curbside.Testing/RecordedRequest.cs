using System.Collections.Specialized;

namespace Curbside.Testing;

/// <summary>One request a <see cref="LoopbackHttpServer"/> received.</summary>
public sealed record RecordedRequest(string Method, string RawUrl, string Path, NameValueCollection Headers, string Body);
