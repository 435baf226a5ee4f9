namespace LocalServices.Cloud.Documents;

/// <summary>A write that would make a document larger than the store allows.</summary>
public sealed class DocumentTooLargeException() : Exception("the document is larger than the store allows");
